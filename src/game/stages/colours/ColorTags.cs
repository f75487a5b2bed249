using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>How the six colours are related.</summary>
public static class ColorTags
{
    public static bool IsPrimary(this ColorTag color) => color <= ColorTag.Blue;

    /// <summary>As it is written in analytics keys, discoveries and the notes' pictures.</summary>
    public static string Word(this ColorTag color) => color.ToString().ToLowerInvariant();

    /// <summary>The two primaries that make a secondary; a primary is made of itself.</summary>
    public static (ColorTag First, ColorTag Second) Ingredients(this ColorTag color) => color switch
    {
        ColorTag.Orange => (ColorTag.Red, ColorTag.Yellow),
        ColorTag.Green => (ColorTag.Yellow, ColorTag.Blue),
        ColorTag.Purple => (ColorTag.Blue, ColorTag.Red),
        _ => (color, color),
    };
}
