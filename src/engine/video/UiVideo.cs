using System.Numerics;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>Shows a film's present picture, stretched over a UI rectangle; nothing while there is none.</summary>
public sealed class UiVideo(VideoTexture texture) : UiGraphic
{
    private protected override int? Look => HashCode.Combine(texture.Number, texture.Shown, Area);

    private protected override void Draw(Painter painter, in Matrix3x2 toWorld, Color tint)
    {
        if (texture.Picture is not { } picture) return;
        var area = Area;
        painter.Place(new Matrix3x2(1, 0, 0, -1, area.Left, area.Top) * toWorld);
        painter.Canvas.DrawImage(picture, SKRect.Create(area.Width, area.Height), Painter.Smooth, painter.Tinting(tint));
    }
}
