/*
 * Gathers the strings by which the stage's code reaches analytics, sounds, discoveries and
 * animators. The compiler cannot check them against the things they name, so a value has to change
 * together with its counterpart. Cues are what code sends to an animator; States are what it asks
 * about or sets a layer weight on.
 */
namespace Tavi.Game.Stages.Saturn;

/// <summary>The stage's analytics entries.</summary>
public static class Keys
{
    public const string SatelliteClicks = Stage + "Button-Clicks:normal-button-1";
    public const string SatelliteTime = Stage + "Toggle-Active-Time:normal-button-1";
    public const string HulaClicks = Stage + "Button-Clicks:normal-button-2";
    public const string AsteroidsClicks = Stage + "Button-Clicks:normal-button-3";
    public const string AsteroidsTime = Stage + "Toggle-Active-Time:normal-button-3";
    public const string SongClicks = Stage + "Button-Clicks:normal-button-4";
    public const string WatchingAsteroids = Stage + "Exclusive:time-watching-asteroids";
    public const string WatchingPlanets = Stage + "Exclusive:time-watching-planets";
    public const string WatchingRings = Stage + "Exclusive:time-watching-rings";
    public const string TelescopeClicks = Stage + "Button-Clicks:tech-button-1";
    public const string TelescopeTime = Stage + "Toggle-Active-Time:tech-button-1";
    /// <summary>
    /// Each of these taps also raises HulaClicks, because InteractionHulaHoop counts every call.
    /// With 5 clicks and 2 taps, 3 calls came from elsewhere.
    /// </summary>
    public const string HulaTaps = Stage + "Exclusive:times-clicked-to-spin-hula";
    public const string AsteroidsDestroyed = Stage + "Exclusive:asteroids-destroyed";

    /// <summary>
    /// Being a constant built by interpolation, it needs SaturnScene.Name to be a constant string
    /// too.
    /// </summary>
    private const string Stage = $"Gameplay:{SaturnScene.Name}:";
}

/// <summary>The stage's sounds.</summary>
public static class Clips
{
    public const string Song = "03-stage-song-c";
    public const string Thud = "asteroid-impact-1", Crunch = "asteroid-impact-2";
    public const string Hula = "saturn-hula", Shutter = "probe-shutter";
    public const string ProbeArrives = "probe-arrives", ProbeLeaves = "probe-leaves";
}

/// <summary>What can be found for the book.</summary>
public static class Discoveries
{
    /// <summary>
    /// Unlocking and the IsFound checks in Hints must use the same name, or a hint would go on
    /// asking for something already found.
    /// </summary>
    public const string Surface = "Surface", Rings = "Rings", SixthPlanet = "6th-Planet", Craters = "Craters";
}

/// <summary>The animators' triggers and parameters.</summary>
public static class Cues
{
    /// <summary>
    /// A trigger can wait until the animator acts on it, which is why Sing, Photo and Enter are
    /// reset where a late one would do harm.
    /// </summary>
    public const string Idle = "SaturnIdle", Sing = "SaturnSing", Turn = "SaturnTurn";
    public const string Photo = "SaturnPhoto", Sleep = "SaturnSleep";
    public const string Enter = "SatelliteEnter", Leave = "SatelliteExit", Abort = "SatelliteAbort";
    /// <summary>
    /// Integer parameters that hold a flight number, not triggers.
    /// </summary>
    public const string EntryFlight = "Entry", ExitFlight = "Exit";
    public const string Hit = "AsteroidHit", HitWithCrater = "AsteroidHitAHA";
    public const string Bump = "Bump";
}

/// <summary>The animators' states and layers that code asks for.</summary>
public static class States
{
    public const string Sing = "sing", Turn = "turn";
    public const string RingLayer = "Ring", GasLayer = "Zoom";
    /// <summary>
    /// Both are resting states of the probe; this "Idle" has nothing to do with Saturn's idle
    /// trigger.
    /// </summary>
    public const string Away = "Away", Parked = "Idle";
    public const string ChoosingEntry = "Random Select Entry", ChoosingExit = "Random Select Exit";
}
