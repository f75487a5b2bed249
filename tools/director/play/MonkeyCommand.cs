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
        var command = new Command("monkey", "Play at random and report any error.") { scene, minutes, seed };
        command.SetAction(parsed => Verb.ForEach(
            parsed.GetRequiredValue(scene), Tour.SceneNames, name => Run(name, parsed.GetValue(minutes), parsed.GetValue(seed))));
        return command;
    }

    private static bool Run(string scene, double minutes, int seed)
    {
        Console.Write($"{scene}, seed {seed}: ");
        try
        {
            using var play = new Play(scene, new PlayOptions { Seed = seed });
            var monkey = new Monkey(play);
            for (var left = minutes; left > 0; left--)
            {
                monkey.Romp(Math.Min(left, 1));
                Console.Write('.');
            }
            Console.WriteLine($" {Clock.Frame} frames, no error");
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
