/*
 * Gathers the strings by which the stage names its analytics entries, sounds, discoveries,
 * animator cues and kinds of visitor. Most are matched against something outside this code, so a
 * changed spelling still compiles but no longer finds its counterpart.
 */
namespace Tavi.Game.Stages.Spider;

/// <summary>The stage's analytics entries.</summary>
public static class Keys
{
    public const string FlyClicks = Stage + "Button-Clicks:normal-button-1";
    public const string LeafClicks = Stage + "Button-Clicks:normal-button-2";
    public const string RainClicks = Stage + "Button-Clicks:normal-button-3";
    public const string SongClicks = Stage + "Button-Clicks:normal-button-4";
    public const string XRayClicks = Stage + "Button-Clicks:tech-button-1";
    public const string MagnifierClicks = Stage + "Button-Clicks:tech-button-2";
    /// <summary>
    /// Timers are declared apart from the counters at the stage's start; this one runs from RainOn
    /// to RainOff.
    /// </summary>
    public const string RainTime = Stage + "Toggle-Active-Time:time-raining";
    public const string XRayTime = Stage + "Toggle-Active-Time:tech-button-1";
    public const string MagnifierTime = Stage + "Toggle-Active-Time:tech-button-2";
    public const string StrandsSpun = Stage + "Exclusive:strings-created";
    public const string DragsStarted = Stage + "Exclusive:started-dragging-spider";
    /// <summary>
    /// Counted only when the finger lifts during a drag, so drags ended by spent silk, rain or song
    /// leave it behind DragsStarted.
    /// </summary>
    public const string DragsStopped = Stage + "Exclusive:stopped-dragging-spider";
    /// <summary>
    /// Counted as she starts wrapping a fly.
    /// </summary>
    public const string FliesEaten = Stage + "Exclusive:flies-eaten";
    public const string NotesCaught = Stage + "Exclusive:notes-attached";

    /// <summary>
    /// A constant built this way needs SpiderScene.Name to be constant too, and changing that name
    /// renames each key above.
    /// </summary>
    private const string Stage = $"Gameplay:{SpiderScene.Name}:";
}

/// <summary>The stage's sounds.</summary>
public static class Clips
{
    public const string Song = "04-stage-song-d", Rain = "rain-loop-4", Buzz = "fly-flying";
    public const string Sticks = "silk-sticks", Catches = "silk-catches", Snaps = "silk-snaps";
    public const string FlyStuck = "fly-stuck", FlyWrapped = "fly-wrapped";
    public const string LeafFlutters = "leaf-flutters", LeafKicked = "leaf-kicked";
    public const string Whee = "spider-whee", Giggle = "spider-giggles", Oops = "spider-oops", LegCounted = "leg-counted";

    /// <summary>One rising scale.</summary>
    public static readonly IReadOnlyList<string> Stretches = [.. Enumerable.Range(1, 25).Select(level => $"stretch_{level}")];
}

/// <summary>The sound tags of this stage alone.</summary>
public static class SoundTags
{
    /// <summary>
    /// A running sound is found again by its tag, not its clip: KeepRaining looks for this Rain
    /// before it plays Clips.Rain.
    /// </summary>
    public const string Stretch = "stretch", Rain = "rain", Buzz = "flyloop", Snap = "snap";
}

/// <summary>What can be found for the book.</summary>
public static class Discoveries
{
    public const string MakeWeb = "makeweb", Capture = "capture", XRay = "xray", EightFeet = "eightfeet";
}

/// <summary>The animators' triggers and flags.</summary>
public static class Cues
{
    /// <summary>
    /// Fly goes to two animators: the spider's as she sets to work on a fly, and the fly's own when
    /// it gets free alive.
    /// </summary>
    public const string Idle = "Idle", DragStart = "DragStart", Moonwalk = "Moonwalk", Fly = "Fly", Leaf = "Leaf";
    public const string Sing = "Sing", Rain = "Rain", Tickled = "Tickled", Falling = "Falling", Magnified = "Magnified";
    /// <summary>
    /// XRayed, like Magnified, is set with SetBool and holds until cleared, whereas Cue resets
    /// waiting triggers.
    /// </summary>
    public const string Stuck = "Stuck", BeingCovered = "BeingCovered", XRayed = "XRayed";
}

/// <summary>The spider's animator states and looks that code asks for.</summary>
public static class States
{
    public const string Idle = "Idle", Fly = "Fly";
    public const string NormalLook = "normal", XRayLook = "xray";
}

/// <summary>What can stick in the web.</summary>
public static class Kinds
{
    /// <summary>
    /// The kind steers the hunt: notes are skipped, a leaf gets the Leaf cue and other targets the
    /// Fly cue.
    /// </summary>
    public const string Fly = "fly", Leaf = "leaf", Note = "note";
}
