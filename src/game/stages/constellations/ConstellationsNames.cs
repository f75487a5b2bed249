using static Tavi.Game.Stages.Constellations.ConstellationsLevelController;

namespace Tavi.Game.Stages.Constellations;

/// <summary>The stage's analytics entries.</summary>
public static class Keys
{
    public const string SongClicks = Stage + "Button-Clicks:normal-button-5";
    public const string TelescopeClicks = Stage + "Button-Clicks:tech-button-1";
    public const string TelescopeTime = Stage + "Toggle-Active-Time:tech-button-1";
    public const string ConnectionsMade = Stage + "Exclusive:connections-made";
    public const string ConstellationsCompleted = Stage + "Exclusive:constellations-completed";

    private const string Stage = $"Gameplay:{ConstellationsScene.Name}:";

    public static string SeasonClicks(Season season) => $"{Stage}Button-Clicks:normal-button-{(int)season + 1}";
    public static string SeasonTime(Season season) => $"{Stage}Exclusive:time-spent-{season.Name()}";
    public static string Completed(string season, string constellation) => $"{Stage}Exclusive:{season}:{constellation}";
}

/// <summary>The stage's sounds. The last three are played under their own names as tags.</summary>
public static class Clips
{
    public const string Song = "05-stage-song-e";
    public const string SkyTurn = "sky-turn", Approach = "sky-approach", Blaze = "star-blaze";
    public const string Hello = "stargazer-hello", Pick = "stars-pick";
    public const string Drag = "stars-drag", Connect = "stars-connect", Finished = "stars-finished";
}

/// <summary>What can be found for the book.</summary>
public static class Discoveries
{
    public const string Constellations = "Constellations", AllConstellations = "AllConstellations";
    public const string SeasonSky = "SeasonSky", SphericStars = "SphericStars";
}

/// <summary>The animators' triggers.</summary>
public static class Cues
{
    public const string Focus = "focus", NoFocus = "nofocus";
    public const string Sing = "Sing", Idle = "Idle";
    public const string Show = "Show", Hide = "Hide";
}

/// <summary>The tags by which the stage's objects find each other.</summary>
public static class Tags
{
    public const string Controller = "GameController", Artwork = "Constellation";
}

/// <summary>The pool's effects.</summary>
public static class Pooled
{
    public const string Blast = "StarBlast", Sparkle = "Star Particle";
}

/// <summary>A season's name is that of its quarter of the sky, its look and its pictures.</summary>
public static class Seasons
{
    public static IReadOnlyList<Season> All { get; } = Enum.GetValues<Season>();

    public static string Name(this Season season) => season.ToString().ToLowerInvariant();
}
