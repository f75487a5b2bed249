/*
 * Holds the names and numbers by which the bread stage addresses analytics, sounds, discoveries
 * and animators, so that its classes share one spelling. Most are plain strings handed on as they
 * are, and a changed value must also be changed wherever the other side defines it, such as an
 * animator's parameter. Clips.Play is the one piece of behaviour: it uses a clip's name as its tag
 * too.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Bread;

/// <summary>The stage's analytics entries.</summary>
public static class Keys
{
    public const string YeastClicks = Stage + "Button-Clicks:normal-button-1";
    public const string BedClicks = Stage + "Button-Clicks:normal-button-2";
    public const string OvenClicks = Stage + "Button-Clicks:normal-button-3";
    public const string SongClicks = Stage + "Button-Clicks:normal-button-4";
    /// <summary>
    /// The keys with Time in their name are declared as timers by the level controller's Start; the
    /// click, misclick and loaf keys it declares are counters.
    /// </summary>
    public const string MicroscopeTime = Stage + "Toggle-Active-Time:tech-button-1";
    public const string MainTime = Own + "time-spent-main";
    public const string BedTime = Own + "time-spent-bed";
    public const string OvenTime = Own + "time-spent-oven";
    /// <summary>
    /// Runs only while the dough can be kneaded: AllowKneading starts and pauses it together with
    /// the deformation.
    /// </summary>
    public const string KneadingTime = Own + "time-spent-kneading";
    public const string ScreenMisclicks = Own + "misclicks-when-ready-to-change-screen";
    public const string YeastMisclicks = Own + "misclicks-when-adding-yeast";
    public const string WrongScreens = Own + "times-went-to-wrong-screen";
    /// <summary>
    /// Goes up when ShowBakedBread brings the loaf back to the table, not when the oven dings.
    /// </summary>
    public const string Loaves = Own + "times-completed-recipe";
    public const string Pulls = Own + "times-deformed-bread";
    public const string BlockedPulls = Own + "times-blocked-deformation";
    public const string DoorToggles = Own + "times-oven-door-toggled";
    public const string EggGrabs = Own + "times-grabbed-egg";
    public const string SpoonGrabs = Own + "times-grabbed-spoon";
    public const string Spills = Own + "times-spilled-spoon";
    public const string JugGrabs = Own + "times-grabbed-water";
    public const string ContainerTaps = Own + "times-clicked-ingredient-container";

    /// <summary>
    /// Own extends Stage, so MainTime reads "Gameplay:", the scene's name, then
    /// ":Exclusive:time-spent-main". A change to either prefix renames every key built on it.
    /// </summary>
    private const string Stage = $"Gameplay:{BreadScene.Name}:", Own = Stage + "Exclusive:";
}

/// <summary>The stage's sounds.</summary>
public static class Clips
{
    public const string Song = "09-stage-song-i", Lullaby = "lullaby", Shush = "shush";
    /// <summary>
    /// Tick is looped, and TimerController finds and stops it by this same name, which works
    /// because Play makes the name the tag.
    /// </summary>
    public const string Tick = "timerTick", Ding = "timerDing", OvenOpen = "ovenOpen", OvenClose = "ovenClose";
    public const string Crack = "eggCrack", Hit = "particlesHit", Miss = "particlesMiss", Pouring = "waterPouring";
    public const string PickUp = "bread-pick-up", Scoop = "bread-scoop", Pat = "bread-pat", Clink = "bread-clink";
    public const string Plop = "bread-plop", Squish = "bread-squish", Giggle = "bread-giggle", Meow = "bread-meow";

    /// <summary>The tag of the stirring sounds, and their name without its number.</summary>
    public const string Mixing = "mixing";

    /// <summary>Plays a clip under its own name as the tag.</summary>
    public static ManagedAudio? Play(string clip, float volume = 1) => AudioManager.instance.Play(clip, clip, volume);
}

/// <summary>What can be found for the book.</summary>
public static class Discoveries
{
    public const string Yeast = "YeastIsNeeded", Rising = "DoughRises", Holes = "BreadHasHoles", Baking = "BakingIsNeeded";
}

/// <summary>The animators' triggers and parameters.</summary>
public static class Cues
{
    public const string Idle = "Idle", Dance = "Dance", Sleep = "Sleep", Eat = "Eat", Stop = "Stop";
    public const string IsMixing = "isMixing", AddIngredient = "addIngredient", Reset = "reset";
    public const string Splosh = "Splosh", Ring = "Ring", Pulled = "Pulled", Running = "Running";
}

/// <summary>The bowl animator's layers above its base.</summary>
public static class BowlLayers
{
    /// <summary>
    /// Numbering starts at 1 because layer 0 is the animator's base. Restart loops from Dough to
    /// SecondEgg, so a new layer between them is reset as well, but one above SecondEgg is not.
    /// </summary>
    public const int Dough = 1, FirstEgg = 2, SecondEgg = 3;
}
