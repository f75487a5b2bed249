/*
 * Draws a sprite in one of two ways: without a skin the picture goes through Placement, and with
 * one the skin's posed mesh carries it, already in world space.
 */
using System.Numerics;

namespace Tavi.Engine;

/// <summary>Draws a sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override Rect Bounds =>
        Skin is not null && Sprite is not null ? Skin.BoundsOf(Sprite) : (Sprite?.Bounds ?? default).Transformed(Placement);

    /// <summary>While there is one, its bones place the picture and the flips have no effect.</summary>
    internal SkinnedSprite? Skin { get; set; }

    /// <summary>
    /// The flip comes before the object's transform, so it mirrors about the pivot: with FlipX, a
    /// point at x = 2 goes to -2 and is then placed.
    /// </summary>
    internal Matrix3x2 Placement =>
        FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * Transform.Matrix : Transform.Matrix;

    protected internal override bool CanBeCut => Skin is null;

    internal override bool CanBeCutInMemory => true;

    internal override bool IsTurned => Transform.Matrix is not { M12: 0, M21: 0 };

    /// <summary>
    /// Bones can move while this object's transform stays put, so the pose must count here or old
    /// pixels would be kept.
    /// </summary>
    protected internal override int? ContentStamp =>
        HashCode.Combine(Sprite?.Number, FlipX, FlipY, Skin is null || Sprite is null ? 0 : Skin.PoseStamp());

    protected internal override void Draw(Painter painter, Color tint)
    {
        if (Sprite is null) return;
        if (Skin is null) painter.Draw(Sprite, Placement, tint);
        else painter.Draw(Skin.Pose(Sprite), Sprite, Matrix3x2.Identity, tint);
    }
}
