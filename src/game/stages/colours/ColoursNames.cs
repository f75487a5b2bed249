namespace Tavi.Game.Stages.Colours;

/// <summary>The stage's analytics entries.</summary>
public static class Keys
{
    public const string BlankSheetClicks = Stage + "Button-Clicks:normal-button-1";
    public const string DrawingClicks = Stage + "Button-Clicks:normal-button-2";
    public const string PaletteClicks = Stage + "Button-Clicks:normal-button-3";
    public const string SongClicks = Stage + "Button-Clicks:normal-button-4";
    public const string MagnifierClicks = Stage + "Button-Clicks:tech-button-1";
    public const string MagnifierTime = Stage + "Toggle-Active-Time:tech-button-1";

    private const string Stage = $"Gameplay:{ColoursScene.Name}:";

    public static string PaintUsed(ColorPool.ColorTag color) => $"{Stage}Exclusive:{color.Word()}-paint-used";

    public static string TimeOn(string sheet) => $"{Stage}Exclusive:time-spent-on-{sheet}";
}

/// <summary>The stage's sounds.</summary>
public static class Clips
{
    public const string Song = "02-stage-song-b";
    public const string NewPaper = "new-paper", Palette = "palette", Drop = "water-drop";
    public const string Pour = "paint-pour", Stir = "paint-stir", WellFills = "well-fills", Grains = "grains-scatter";
    public const string Tweet = "easel-bird", Squeak = "easel-fubbo";

    /// <summary>Plays under a tag of the same name.</summary>
    public const string Paint = "paint";
}

/// <summary>What can be found for the book, besides the mixed colours, which go by their own names.</summary>
public static class Discoveries
{
    public const string Palette = "palette", Magnifier = "magnifier", SecondaryColor = "secondary-color";
}

/// <summary>The animators' triggers.</summary>
public static class Cues
{
    public const string Idle = "Idle", Drag = "Drag";
    public const string Pour = "Pour", Stir = "Stir";
}

/// <summary>The droplet's animator states.</summary>
public static class States
{
    public const string Layer = "Base Layer";
    public const string Idle = $"{Layer}.{Cues.Idle}", Drag = $"{Layer}.{Cues.Drag}";
}
