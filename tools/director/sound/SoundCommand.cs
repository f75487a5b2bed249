/*
 * Declares the command line of the sound verb and hands the parsed values to a Workshop, which
 * does the work. Nothing runs while the command is being built; the action does so once the
 * arguments have been parsed.
 */
using System.CommandLine;

namespace Tavi.Director.Sound;

/// <summary>The <c>sound</c> verb.</summary>
public static class SoundCommand
{
    public static Command Create()
    {
        var folder = new Argument<string?>("folder")
        {
            Description = "A folder under content/, or a stage's name for all its folders. Everything when left out.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var force = new Option<bool>("--force") { Description = "Also remake clips whose source has not changed." };
        var pictures = new Option<DirectoryInfo?>("--pictures")
        {
            Description = "Measure every clip, remade or not, and draw its spectrogram into this folder.",
        };

        var command = new Command("sound", "Remake the songs, effects and spoken lines whose sources changed.")
        {
            folder, force, pictures,
        };
        // Values are read inside the action because they exist only after parsing. Without a
        // folder, Run receives null; without --pictures, Pictures is null.
        command.SetAction(parsed =>
        {
            var workshop = new Workshop(Path.Combine(Repository.Root, "content"))
            {
                Force = parsed.GetValue(force),
                Pictures = parsed.GetValue(pictures)?.FullName,
            };
            // The result becomes the exit code, so a script can tell failure by a 1.
            return workshop.Run(parsed.GetValue(folder)) ? 0 : 1;
        });
        return command;
    }
}
