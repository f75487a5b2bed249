/*
 * Gathers discoveries at the end of each frame of a run. The current book is looked up now and
 * then, but read every frame while it runs, and its results go into collections that outlive it.
 */
using Tavi.Game.Services;

namespace Tavi.Director;

/// <summary>The discoveries a stage's book declares, and those found at any time in a run, whatever visit found them.</summary>
public sealed class Finds
{
    private const int FramesBetweenSearches = 30;

    private readonly List<string> declared = [];
    private readonly HashSet<string> found = [];
    private AchievmentManager? book;

    public Finds(Play play) => play.FrameEnded += () => Look(play.Scene);

    public int Declared => declared.Count;
    public int Found => found.Count;

    /// <summary>Such as "found 2 of 3: Rings, Craters; missed: Surface".</summary>
    public override string ToString()
    {
        var missed = declared.Where(name => !found.Contains(name)).ToList();
        var names = declared.Where(found.Contains).ToList();
        return $"found {Found} of {Declared}" + (names.Count > 0 ? $": {string.Join(", ", names)}" : "")
            + (missed.Count > 0 ? $"; missed: {string.Join(", ", missed)}" : "");
    }

    private void Look(string scene)
    {
        // Drops the book when the active scene is not the run's, so another scene's discoveries
        // are not counted.
        if (Scenes.Active.Name != scene) book = null;
        else if (book is not { IsRunning: true } && Clock.Frame % FramesBetweenSearches == 0) book = Scenes.Find<AchievmentManager>();
        if (book is not { IsRunning: true }) return;
        foreach (var icon in book.AchievmentImagesList)
        {
            // A list keeps the book's order for the report, so repeats are checked here.
            if (!declared.Contains(icon.AchievmentName)) declared.Add(icon.AchievmentName);
            // Names are only added, so a find still counts after the stage is reloaded.
            if (icon.IsUnlocked) found.Add(icon.AchievmentName);
        }
    }
}
