using System.Numerics;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>
/// A vector picture with a pivot. A string such as "snail/snail#shell" converts to one; a missing group is an error.
/// </summary>
public sealed partial class Sprite : Asset
{
    private readonly Lazy<Drawing> drawing;
    private readonly Func<Vec2> findPivot;
    private Rect? bounds;

    internal Sprite(string path, Func<Drawing> draw, Func<Vec2> findPivot, float unitsPerWorldUnit)
    {
        (Path, drawing, this.findPivot, Resolution) = (path, new(draw), findPivot, unitsPerWorldUnit);
        Name = path[(path.IndexOf('#') + 1)..];
        Art.Prepare(drawing);
    }

    /// <summary>File and group.</summary>
    public string Path { get; }

    /// <summary>The group's name alone.</summary>
    public string Name { get; }

    /// <summary>The drawing's units in one world unit.</summary>
    public float Resolution { get; }

    /// <summary>The ink's rectangle around the pivot, in world units.</summary>
    public Rect Bounds => bounds ??= new Rect(Ink.Left, Ink.Top, Ink.Right, Ink.Bottom).Transformed(DrawingToLocal);

    public SKPicture Picture => Drawn.Picture;

    /// <summary>The ink's rectangle in the drawing's own space, where y points down.</summary>
    public SKRect Ink => Drawn.Ink;

    /// <summary>From the drawing's space to that of an object showing it.</summary>
    public Matrix3x2 DrawingToLocal
    {
        get
        {
            var pivot = findPivot();
            return new(1 / Resolution, 0, 0, -1 / Resolution, -pivot.X / Resolution, pivot.Y / Resolution);
        }
    }

    private Drawing Drawn => drawing.IsValueCreated ? drawing.Value : FrameWork.Parse(() => drawing.Value);

    public static Sprite Named(string path) => Art.Part(path).Whole;

    public static implicit operator Sprite(string path) => Named(path);

    public override string ToString() => Path;
}
