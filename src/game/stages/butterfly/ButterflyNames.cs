/*
 * Gathers the strings by which the stage's code refers to things outside it: analytics entries,
 * sounds, animator parameters and states, tween tags, object names and book entries. The compiler
 * cannot check them against what they name, so a rename must be made on both sides. Keys builds
 * its entries from shared prefixes, and Clips also plays the effects.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>The stage's analytics entries.</summary>
public static class Keys
{
    /// <summary>
    /// The button numbers are not indices into toggleButtons: the life cycle is button 3 here but
    /// index 1 there.
    /// </summary>
    public const string FlowerClicks = Clicks + "normal-button-1";
    public const string ProboscisClicks = Clicks + "normal-button-2";
    public const string CycleClicks = Clicks + "normal-button-3";
    public const string SongClicks = Clicks + "normal-button-4";
    public const string MagnifierClicks = Clicks + "tech-button-1";
    public const string XRayClicks = Clicks + "tech-button-2";
    public const string FlowerTime = Time + "normal-button-1";
    public const string CycleTime = Time + "normal-button-3";
    public const string MagnifierTime = Time + "tech-button-1";
    public const string XRayTime = Time + "tech-button-2";
    public const string Misses = Own + "times-missed-butterfly";
    public const string WrongPairs = Own + "times-selected-wrong-butterfly";
    public const string Cycles = Own + "butterfly-lifecycles-completed";
    public const string EggTouches = Own + "times-touched-egg";
    public const string CocoonTouches = Own + "times-touched-cocoon";
    public const string LeavesEaten = Own + "leaves-eaten";

    /// <summary>
    /// The prefixes nest, so FlowerTime becomes "Gameplay:", the scene's name, and then
    /// ":Toggle-Active-Time:normal-button-1". ButterflyScene.Name must stay a constant for these to
    /// compile.
    /// </summary>
    private const string Stage = $"Gameplay:{ButterflyScene.Name}:";
    private const string Clicks = Stage + "Button-Clicks:", Time = Stage + "Toggle-Active-Time:", Own = Stage + "Exclusive:";

    /// <summary>
    /// Gives each look an entry of its own: "2green" ends in "Exclusive:times-selected-2green". The
    /// manager's Start declares one for each look in WingLooks.All, and a match counts the entry of
    /// its pair.
    /// </summary>
    public static string PairsOf(string look) => $"{Own}times-selected-{look}";
}

/// <summary>The stage's sounds.</summary>
public static class Clips
{
    /// <summary>
    /// MusicOn starts this one with StartSong under the Music tag, so it does not go through Play.
    /// </summary>
    public const string Song = "07-stage-song-g";
    public const string Flutter = "butterfly-flutter", Pollen = "butterfly-pollen";
    public const string Unroll = "butterfly-unroll", Sip = "butterfly-sip";
    public const string Pick = "butterfly-pick", Wrong = "butterfly-wrong", Match = "butterfly-match";
    public const string EggLaid = "butterfly-egg-laid", EggTap = "butterfly-egg-tap", EggCrack = "butterfly-egg-crack";
    public const string Munch = "butterfly-munch", Silk = "butterfly-silk", CocoonTap = "butterfly-cocoon-tap";
    public const string Hatch = "butterfly-hatch", Pluck = "butterfly-pluck", Dial = "butterfly-dial";

    /// <summary>
    /// The Effects tag matters: AutoMusicOff reacts only to the Music tag, so the end of an effect
    /// does not stop the song.
    /// </summary>
    public static void Play(string clip) => AudioManager.instance.Play(clip, AudioTags.Effects, 0.6f);
}

/// <summary>The parameters and layers of the stage's animators.</summary>
public static class Cues
{
    public const string StateID = "StateID", Idle = "Idle", Walk = "Walk", Drink = "Canudo", Sing = "Sing";
    public const int Airborne = 0, Landed = 1;
    public const string PollenLayer = "PolenAHA";

    public const string IntoCaterpillar = "IntoLagarta", IntoPupa = "IntoPupa", IsPupa = "IsPupa";
    public const string IntoButterfly = "IntoBorboleta", EggTouch = "EggTouch", CocoonTouch = "CasuloTouch", Eat = "Eat";

    public const string Blink = "Blink", Eaten = "Eaten", Bounce = "Bounce";
}

/// <summary>The animator states that the logic looks at.</summary>
public static class States
{
    /// <summary>
    /// States are not interchangeable with the cues, even where they look alike: the cue Drink is
    /// "Canudo", while the state Drinking is "Canudinho".
    /// </summary>
    public const string Hovering = "Idle flying", Flying = "flying", Perched = "Idle land", Drinking = "Canudinho";

    public const string Egg = "egg-idle", Crawling = "lagarta-walk", Cocoon = "casulo-idle", CocoonTouched = "casulo-touch";
    public const string Hatching = "casulo-borboleta", EmptyCocoon = "casulo-ded";

    public const string LeafIdle = "BushLeaf_Idle", LeafBlinking = "BushLeaf_Blinking";
}

/// <summary>The tags of the metamorphosis character's tweens.</summary>
public static class TweenTags
{
    public const string Walk = "position", Growth = "size", Hanging = "cocoon", Fall = "dead";
}

/// <summary>The objects that the logic finds by name.</summary>
public static class Parts
{
    public const string Flower = "Flower", Mouth = "LagartaBoca", Body = "Caterpillar Body", Leg = "leg-2";
    public const string Egg = "egg", Head = "head", Cocoon = "mainbone";
}

/// <summary>What the book holds.</summary>
public static class Discoveries
{
    /// <summary>
    /// Differs from Parts.Flower in its first letter's case, so one cannot stand in for the other.
    /// </summary>
    public const string Flower = "flower", Proboscis = "proboscis", Metamorphosis = "metamorphosis";
    public const string Paw = "paw", Caterpillar = "caterpillar";
}
