namespace Tavi.Game.Shell;

public enum ButtonColor { Coral, Orange, Green, Teal, Blue, Night, Violet, Pink }

/// <summary>The pictures of a round button: any icon, fitted on a coloured disc.</summary>
public sealed class ButtonFace(Sprite icon, ButtonColor color, float iconSize = 48, Vec2 nudge = default) : Asset
{
    /// <summary>The diameter at which the disc is drawn.</summary>
    public const float Diameter = 84;

    private const string Discs = "hud/discs#", Icons = "hud/icons#";

    public static ButtonFace Song => new(Icons + "song", ButtonColor.Pink, 42, new(-2, 0));
    public static ButtonFace XRay => new(Icons + "x-ray", ButtonColor.Blue, 45);
    public static ButtonFace Magnifier => new(Icons + "magnifier", ButtonColor.Orange, 45);
    public static ButtonFace Telescope => new(Icons + "telescope", ButtonColor.Night, 50);
    public static ButtonFace Microscope => new(Icons + "microscope", ButtonColor.Teal, 48);
    public static ButtonFace Aha => new(Icons + "aha", ButtonColor.Violet, 47);
    public static ButtonFace Pause => new(Icons + "pause", ButtonColor.Teal, 32);
    public static ButtonFace Play => new(Icons + "play", ButtonColor.Green, 37, new(3, 0));
    public static ButtonFace Home => new(Icons + "home", ButtonColor.Orange, 44, new(0, 2));
    public static ButtonFace Back => new(Icons + "back", ButtonColor.Orange, 42);
    public static ButtonFace Close => new(Icons + "close", ButtonColor.Coral, 32);

    public Sprite Off => field ??= Stack("off", Disc, Icon);

    /// <summary>Lit, with the yellow ring.</summary>
    public Sprite On => field ??= Stack("on", new(Discs + "ring"), Disc, Icon);

    public Sprite Disabled => Off.Greyed;

    private SpriteLayer Disc => new(Discs + color.ToString().ToLowerInvariant());

    // The top of the disc sits a little above its dark edge.
    private SpriteLayer Icon => new(icon, nudge + Vec2.Up * 1.5f, iconSize);

    private Sprite Stack(string state, params SpriteLayer[] layers) =>
        Sprite.Stack($"{icon.Path}-{state}", Vec2.One * Diameter, layers);
}
