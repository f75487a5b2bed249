using System.CommandLine;

namespace Tavi.Director;

/// <summary>What the verbs that play scenes have in common.</summary>
internal static class Verb
{
    private const string All = "all";

    public static Argument<string> SceneArgument(IEnumerable<string> scenes) =>
        new Argument<string>("scene") { Description = $"A scene's name, or '{All}'." }.AcceptOnlyFromAmong([All, .. scenes]);

    /// <summary>One frame in so many is painted both ways.</summary>
    public const int ExactRedrawEvery = 10;

    public static Option<bool> ExactRedrawOption() => new("--exact-redraw")
    {
        Description = $"Paint only what changed into a kept picture, and fail where it differs from a whole redraw (every picture, one frame in {ExactRedrawEvery}).",
    };

    public static Option<int> SeedOption() => new("--seed") { Description = "The random seed.", DefaultValueFactory = _ => 1 };

    /// <summary>Does the work for each chosen scene, even after one fails; the result is the exit code.</summary>
    public static int ForEach(string chosen, IEnumerable<string> all, Func<string, bool> work) =>
        (chosen == All ? all : [chosen]).Count(scene => !work(scene)) == 0 ? 0 : 1;
}
