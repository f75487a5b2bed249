namespace Tavi.Game.Stages.Colours;

// The stage's colours.
public sealed partial class ColorPool
{
    private static readonly Color Unseen = new(1, 1, 1, 0);

    /// <summary>The first three are the primaries.</summary>
    public enum ColorTag { Red, Yellow, Blue, Orange, Green, Purple }

    /// <summary>Of droplets, the mixer, the highlights and the grains.</summary>
    public static Color TagToColor(ColorTag tag) => tag switch
    {
        ColorTag.Red => new(0.9f, 0.1f, 0.1f),
        ColorTag.Yellow => new(0.92f, 0.79f, 0.08f),
        ColorTag.Blue => new(0.16f, 0.13f, 0.7f),
        ColorTag.Orange => new(0.84f, 0.37f, 0.08f),
        ColorTag.Green => new(0.25f, 0.57f, 0.25f),
        ColorTag.Purple => new(0.47f, 0.07f, 0.92f),
        _ => Unseen,
    };

    /// <summary>Of the brush and the wells.</summary>
    public static Color TagToPaintColor(ColorTag tag) => tag switch
    {
        ColorTag.Red => new(1, 0.28f, 0.27f),
        ColorTag.Yellow => new(0.97f, 0.9f, 0.16f),
        ColorTag.Blue => new(0.2f, 0.2f, 1),
        ColorTag.Orange => new(1, 0.49f, 0.1f),
        ColorTag.Green => new(0.41f, 0.66f, 0.33f),
        ColorTag.Purple => new(0.57f, 0.22f, 0.97f),
        _ => Unseen,
    };

    public static Color TagToHUDColor(ColorTag tag) => TagToColor(tag);
}
