/*
 * Holds the running game that a stage's tests act on: it starts with the object, BeginAgain swaps
 * it for one with other options, and Dispose ends it.
 */
using Tavi.Director;
using Tavi.Game.Services;

namespace Tavi.Tests;

/// <summary>A run of one stage that lasts as long as a test.</summary>
public abstract class StageVisit(string scene, PlayOptions? options = null) : IDisposable
{
    protected static IEnumerable<string> Found =>
        Scenes.Get<AchievmentManager>().AchievmentImagesList.Where(each => each.IsUnlocked).Select(each => each.AchievmentName);

    protected Play play { get; private set; } = new(scene, options);

    public void Dispose()
    {
        play.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static float Counted(string key) => Analytics.Snapshot()[key];

    protected void BeginAgain(PlayOptions otherwise)
    {
        play.Dispose();
        // Components fetched from the old run must be looked up again after this.
        play = new Play(scene, otherwise);
    }
}
