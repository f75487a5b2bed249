using SkiaSharp;

namespace Tavi.Engine;

public sealed partial class Painter
{
    private readonly SKPaint keepCovered = new() { BlendMode = SKBlendMode.DstIn };

    /// <summary>
    /// Closes and opens layers to get from one clip to another, so that neighbours in the order share a layer.
    /// </summary>
    private void ChangeClip(ClipShape? from, ClipShape? to)
    {
        if (from == to) return;
        if (from is not null && to?.Transform.IsWithin(from.Transform) != true)
        {
            CloseLayer(from);
            ChangeClip(from.Outer, to);
        }
        else
        {
            ChangeClip(from, to!.Outer);
            OpenLayer(to);
        }
    }

    private void OpenLayer(ClipShape clip)
    {
        Canvas.Save();
        Place(clip.Shape.DrawingToLocal * clip.Place.Matrix);
        Canvas.ClipRect(Canvas.TotalMatrix.IsInvertible ? SKRect.Inflate(clip.Shape.Ink, 1, 1) : default);
        Canvas.ResetMatrix();
        Canvas.SaveLayer();
    }

    private void CloseLayer(ClipShape clip)
    {
        Canvas.ResetMatrix();
        Canvas.SaveLayer(keepCovered);
        Draw(clip.Shape, clip.Place.Matrix, Color.White);
        Canvas.RestoreToCount(Canvas.SaveCount - 3);
    }
}
