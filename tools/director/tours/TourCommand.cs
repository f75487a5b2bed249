/*
 * Builds the command that plays one or more scenes and writes their results to disk. Create
 * declares the arguments and hands Verb.ForEach a callback, so options are read only once a parsed
 * command line is there. For each scene name, OptionsFor turns the parsed values into PlayOptions
 * and Run plays the tour, saves its output and reports success as a bool.
 */
using System.CommandLine;
using Tavi.Desktop;

namespace Tavi.Director;

/// <summary>The <c>tour</c> verb.</summary>
internal static class TourCommand
{
    public static Command Create()
    {
        var scene = Verb.SceneArgument(Tour.SceneNames);
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where each scene's pictures go.", Required = true };
        var size = WindowSize.Option();
        var locale = new Option<string>("--locale") { Description = "The language.", DefaultValueFactory = _ => "EN.US" }
            .AcceptOnlyFromAmong("EN.US", "PT.BR");
        var seed = Verb.SeedOption();
        var exact = Verb.ExactRedrawOption();
        var command = new Command("tour", "Play a scene's visit and take pictures.") { scene, folder, size, locale, seed, exact };
        command.SetAction(parsed =>
            Verb.ForEach(parsed.GetRequiredValue(scene), Tour.SceneNames, name => Run(name, OptionsFor(name, parsed))));
        return command;

        // Gives each scene a subfolder of its own, so with --out shots a scene named Water writes
        // to shots/Water and scenes don't overwrite each other's sheet.png.
        PlayOptions OptionsFor(string name, ParseResult parsed) => new()
        {
            PictureFolder = Path.Combine(parsed.GetRequiredValue(folder).FullName, name),
            Size = parsed.GetValue(size),
            Locale = parsed.GetRequiredValue(locale),
            Seed = parsed.GetValue(seed),
            ExactRedrawEvery = parsed.GetValue(exact) ? Verb.ExactRedrawEvery : null,
        };
    }

    private static bool Run(string scene, PlayOptions options)
    {
        var folder = Directory.CreateDirectory(options.PictureFolder!);
        // Clears numbered pictures from a previous run, which would linger if this run takes
        // fewer. The pattern needs a dash as third character, so sheet.png is not matched.
        foreach (var earlier in folder.GetFiles("??-*.png")) earlier.Delete();

        Console.Write($"{scene}: ");
        var report = Tour.Of(scene).Take(options);
        ContactSheet.Save(report.Pictures, Path.Combine(folder.FullName, "sheet.png"));
        File.WriteAllText(Path.Combine(folder.FullName, "report.json"), report.ToJson());
        Console.WriteLine($"{Clock.UnscaledTime:0} s played, {report.Pictures.Count} pictures, "
            + $"{report.Achievements.Count} discoveries, {report.Warnings.Count} warnings, {report.Errors.Count} errors"
            + (options.ExactRedrawEvery is null ? "" : $", {report.RedrawChecks} frames redrawn exactly"));
        foreach (var fault in report.Faults.Distinct()) Console.WriteLine($"  {fault}");
        // Faults joins errors and warnings, so a single warning is enough to return false.
        return !report.Faults.Any();
    }
}
