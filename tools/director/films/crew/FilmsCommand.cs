/*
 * Builds the command that shoots the chosen films and stores them with the other videos. Each name
 * becomes a film, Make has a lab of its own produce the bytes, and Release writes them only if
 * they differ from the stored print. A film that belongs in the manifest then gets a new entry
 * there.
 */
using System.CommandLine;
using Tavi.Game.Services;
using static Tavi.Game.Services.WebVideoManager;

namespace Tavi.Director;

/// <summary>The <c>films</c> verb.</summary>
internal static class FilmsCommand
{
    private static string Folder => Path.Combine(Repository.Root, "content", "videos");

    public static Command Create()
    {
        var name = Verb.SceneArgument(Film.Names);
        var pictures = new Option<DirectoryInfo?>("--pictures") { Description = "Also draw contact sheets into this folder." };
        var command = new Command("films", "Shoot a film from its script, into content/videos.") { name, pictures };
        command.SetAction(parsed =>
            Verb.ForEach(parsed.GetRequiredValue(name), Film.Names, each => Make(Film.Named(each), parsed.GetValue(pictures))));
        return command;
    }

    /// <summary>
    /// Returns false after printing a recipe or tour fault; other exceptions pass through to the
    /// caller.
    /// </summary>
    private static bool Make(Film film, DirectoryInfo? pictures)
    {
        Console.Write($"{film.Name}: ");
        try
        {
            using var lab = new FilmLab(film);
            var print = lab.Make();
            var changed = Release(film, print);
            pictures?.Create();
            // Drawn even when the film is unchanged, and while the lab still holds its print.
            if (pictures is not null) lab.SaveSheet(Path.Combine(pictures.FullName, film.Name + ".png"));
            Console.WriteLine($" {lab.Seconds:0.0} s, {print.Length / 1e6:0.0} MB{(changed ? "" : ", unchanged")}");
            return true;
        }
        catch (Exception fault) when (fault is RecipeException or TourException)
        {
            Console.Error.WriteLine(fault.Message);
            return false;
        }
    }

    // A changed film gets a higher version, so that players who have the old one in their data folder fetch it again.
    private static bool Release(Film film, byte[] print)
    {
        var file = Path.Combine(Folder, film.Name + ".mpg");
        // Identical bytes leave both the file and the manifest alone, so shooting again without a
        // difference does not raise the version.
        if (File.Exists(file) && File.ReadAllBytes(file).SequenceEqual(print)) return false;
        File.WriteAllBytes(file, print);
        // Such a film counts as changed but has no version to raise.
        if (!film.Format.IsInManifest) return true;

        var path = Path.Combine(Folder, "manifest.json");
        var manifest = Json.Parse(File.ReadAllText(path), ServiceRecords.Default.WebManifestList);
        // A film not yet listed gets version 1, and one at version 4 gets 5.
        manifest.Put(new WebAssetManifest
        {
            name = film.Name,
            version = (manifest.Find(film.Name)?.version ?? 0) + 1,
            uri = $"videos/{film.Name}.mpg",
            savePath = $"/videos/{film.Name}.mpg",
        });
        File.WriteAllText(path, Json.Write(manifest, ServiceRecords.Default.WebManifestList, indented: true) + "\n");
        return true;
    }
}
