using SkiaSharp;

namespace Tavi.Engine;

public sealed partial class Painter
{
    private readonly SKPaint keepCovered = new() { BlendMode = SKBlendMode.DstIn };

    /// <summary>How many layers are open on the canvas.</summary>
    private int layers;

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
        Place(clip.Shape.DrawingToLocal * clip.Transform.Matrix);
        var margin = clip.IsBox ? 0 : 1;
        Canvas.ClipRect(Canvas.TotalMatrix.IsInvertible ? SKRect.Inflate(clip.Shape.Ink, margin, margin) : default);
        Canvas.ResetMatrix();
        if (clip.IsBox) return;
        Canvas.SaveLayer();
        layers++;
    }

    private void CloseLayer(ClipShape clip)
    {
        if (clip.IsBox)
        {
            Canvas.Restore();
            return;
        }

        Canvas.ResetMatrix();
        Canvas.SaveLayer(keepCovered);
        Draw(clip.Shape, clip.Transform.Matrix, Color.White);
        Canvas.RestoreToCount(Canvas.SaveCount - 3);
        layers--;
    }
}
