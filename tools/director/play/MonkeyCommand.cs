/*
 * Builds the command that sets the random player loose on one scene or all of them. Its action
 * hands each scene name to Run through Verb.ForEach, which turns the returned passes and failures
 * into the exit code. Run plays one scene in a Play of its own and reports on the console, while
 * the action adds up the discoveries across scenes.
 */
using System.CommandLine;
using Tavi.Desktop;

namespace Tavi.Director;

/// <summary>The <c>monkey</c> verb.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var scene = Verb.SceneArgument(Tour.SceneNames);
        var minutes = new Option<double>("--minutes") { Description = "Simulated, per scene.", DefaultValueFactory = _ => 10 };
        var seed = Verb.SeedOption();
        var hints = new Option<double>("--follows-hints")
        {
            Description = "The chance, from 0 to 1, of copying the hinting hand each time it shows.",
        };
        var exact = Verb.ExactRedrawOption();
        var size = WindowSize.Option();
        var command = new Command("monkey", "Play at random and report any error, and the discoveries found.")
        {
            scene, minutes, seed, hints, exact, size,
        };
        command.SetAction(parsed =>
        {
            var (found, declared, stages) = (0, 0, 0);
            var failed = Verb.ForEach(parsed.GetRequiredValue(scene), Tour.SceneNames, name =>
            {
                // The one seed drives the game, the monkey and the choice of frames to compare, in
                // each scene alike. With a null ExactRedrawEvery, Play makes no check and
                // ExactRedrawAtRandom has no effect.
                var options = new PlayOptions
                {
                    Seed = parsed.GetValue(seed),
                    Size = parsed.GetValue(size),
                    ExactRedrawEvery = parsed.GetValue(exact) ? Verb.ExactRedrawEvery : null,
                    ExactRedrawAtRandom = true,
                };
                var (passed, finds) = Run(name, parsed.GetValue(minutes), options, parsed.GetValue(hints));
                // A failed scene still counts here if its Finds was made before the fault.
                if (finds is { Declared: > 0 }) (found, declared, stages) = (found + finds.Found, declared + finds.Declared, stages + 1);
                return passed;
            });
            if (stages > 1) Console.WriteLine($"all: found {found} of {declared}");
            return failed;
        });
        return command;
    }

    private static (bool Passed, Finds? Finds) Run(string scene, double minutes, PlayOptions options, double hints)
    {
        Console.Write($"{scene}, seed {options.Seed}: ");
        // Declared outside the try so that discoveries made before a fault are still reported;
        // stays null if Play cannot be built.
        Finds? finds = null;
        var passed = true;
        try
        {
            using var play = new Play(scene, options);
            finds = new Finds(play);
            var monkey = new Monkey(play) { FollowsHints = hints };
            // Romps a minute at a time for a dot of progress each: 2.5 minutes gives romps of 1, 1
            // and 0.5.
            for (var left = minutes; left > 0; left--)
            {
                monkey.Romp(Math.Min(left, 1));
                Console.Write('.');
            }
            Console.WriteLine($" {Clock.Frame} frames, no error"
                + (hints > 0 ? $", {monkey.HandsCopied} of the hand's gestures copied" : "")
                + (play.RedrawChecks > 0 ? $", {play.RedrawChecks} redrawn exactly" : ""));
            foreach (var same in play.Host.Warnings.GroupBy(line => line))
                Console.WriteLine($"  warning, {same.Count()} times: {same.Key}");
        }
        catch (Exception fault)
        {
            // Any exception ends only this scene; returning false lets ForEach go on to the next.
            Console.WriteLine($" FAILED in frame {Clock.Frame}: {fault}");
            passed = false;
        }
        if (finds is { Declared: > 0 }) Console.WriteLine($"{scene}: {finds}");
        return (passed, finds);
    }
}
