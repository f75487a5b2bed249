namespace Tavi.Game.Shell;

/// <summary>The game's colours, for what is tinted or written rather than drawn.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x3a2a4d), Paper = Color.Hex(0xfff4dc);
    public static readonly Color Sky = Color.Hex(0x74c9f5), Night = Color.Hex(0x1b1f4b);

    /// <summary>Dims a scene behind a window.</summary>
    public static readonly Color Dusk = Ink.WithAlpha(0.55f);

    public static readonly Color[] Accents =
        Array.ConvertAll([0xff7a66, 0xffc83d, 0x1fb5a8, 0x45b7f0, 0xff7aa8, 0x9d6be0], rgb => Color.Hex(rgb));
}
