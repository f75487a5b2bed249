/*
 * Holds the strings by which the stage's pieces find each other, so that both sides of a lookup
 * read the same constant. SnailRig names its states, looks and transitions from these classes,
 * Tools does so for the leaf's bites, and the controller counts and times under Keys. Some clip
 * names are also looked up in ClipLibrary, so they must match the sounds there.
 */
namespace Tavi.Game.Stages.Snail;

/// <summary>The stage's analytics entries.</summary>
public static class Keys
{
    /// <summary>
    /// Buttons are numbered in the order that SnailScene.AddButtons adds them: spray, flashlight,
    /// leaf, song.
    /// </summary>
    public const string SprayClicks = Stage + "Button-Clicks:normal-button-1";
    public const string SprayTime = Stage + "Toggle-Active-Time:normal-button-1";
    public const string Sprays = Stage + "Exclusive:times-spray-used";
    public const string SprayedAwake = Stage + "Exclusive:times-sprayed-awake";
    public const string FlashlightClicks = Stage + "Button-Clicks:normal-button-2";
    public const string FlashlightTime = Stage + "Toggle-Active-Time:normal-button-2";
    public const string FlashlightToggles = Stage + "Exclusive:times-toggled-flashlight-onoff";
    public const string LeafClicks = Stage + "Button-Clicks:normal-button-3";
    public const string LeavesEaten = Stage + "Exclusive:times-ate-leaf";
    public const string SongClicks = Stage + "Button-Clicks:normal-button-4";
    public const string TouchedToHide = Stage + "Exclusive:times-touched-to-hide";
    public const string SleepingTime = Stage + "Exclusive:time-sleeping";
    public const string XRayClicks = Stage + "Button-Clicks:tech-button-1";
    public const string MagnifierClicks = Stage + "Button-Clicks:tech-button-2";

    /// <summary>
    /// Being constant, it lets the keys be constants too: SongClicks becomes
    /// Gameplay:1-Caracola:Button-Clicks:normal-button-4.
    /// </summary>
    private const string Stage = $"Gameplay:{SnailScene.Name}:";
}

/// <summary>The stage's sounds.</summary>
public static class Clips
{
    public const string Song = "01-stage-song-a";
    public const string Spray = "spray", Flashlight = "flashlight", Chewing = "chewing";
    public const string Hides = "snail-hides", Wakes = "snail-wakes";
    public const string WakeUpLine = "08-voice-line-h", VoiceTag = "voice";
}

/// <summary>What can be found for the book.</summary>
public static class Discoveries
{
    public const string Flashlight = "flashlight", Leaf = "leaf";
}

/// <summary>The animators' triggers and parameters.</summary>
public static class Cues
{
    public const string WakeUp = "Wakeup", Idle = "Idle", Sleep = "Sleep", Eat = "Eat", Sing = "Sing";
    /// <summary>
    /// A number, unlike the triggers above: 1 to 3 pick a bite, and 0 makes the leaf whole after
    /// the third.
    /// </summary>
    public const string Bites = "LeafState";
}

/// <summary>The states of the snail's animator.</summary>
public static class States
{
    /// <summary>
    /// Case matters: this is the state idle, while the cue that leads to it is Idle.
    /// </summary>
    public const string Idle = "idle", Eat = "eat", Singing = "singing";
    public const string SleepIn = "sleepIn", Sleeping = "sleeping", SleepOut = "sleepOut";
}

/// <summary>The snail's character maps.</summary>
public static class LookNames
{
    public const string Normal = "normal", XRay = "xray", Zoom = "zoom";
}
