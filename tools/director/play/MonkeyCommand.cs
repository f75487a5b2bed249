using System.CommandLine;

namespace Tavi.Director;

/// <summary>The <c>monkey</c> verb.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var scene = Verb.SceneArgument(Tour.SceneNames);
        var minutes = new Option<double>("--minutes") { Description = "Simulated, per scene.", DefaultValueFactory = _ => 10 };
        var seed = Verb.SeedOption();
        var exact = Verb.ExactRedrawOption();
        var command = new Command("monkey", "Play at random and report any error.") { scene, minutes, seed, exact };
        command.SetAction(parsed => Verb.ForEach(parsed.GetRequiredValue(scene), Tour.SceneNames, name => Run(name, parsed.GetValue(minutes),
            new PlayOptions { Seed = parsed.GetValue(seed), ExactRedrawEvery = parsed.GetValue(exact) ? Verb.ExactRedrawEvery : null, ExactRedrawAtRandom = true })));
        return command;
    }

    private static bool Run(string scene, double minutes, PlayOptions options)
    {
        Console.Write($"{scene}, seed {options.Seed}: ");
        try
        {
            using var play = new Play(scene, options);
            var monkey = new Monkey(play);
            for (var left = minutes; left > 0; left--)
            {
                monkey.Romp(Math.Min(left, 1));
                Console.Write('.');
            }
            Console.WriteLine($" {Clock.Frame} frames, no error" + (play.RedrawChecks > 0 ? $", {play.RedrawChecks} redrawn exactly" : ""));
            foreach (var same in play.Host.Warnings.GroupBy(line => line))
                Console.WriteLine($"  warning, {same.Count()} times: {same.Key}");
            return true;
        }
        catch (Exception fault)
        {
            Console.WriteLine($" FAILED in frame {Clock.Frame}: {fault}");
            return false;
        }
    }
}
