namespace Tavi.Engine;

/// <summary>Where particles are born, around the emitter's object and in its units. The default is a point.</summary>
public readonly record struct EmitterShape
{
    private readonly Outline outline;

    private EmitterShape(Outline outline, float x, float y) => (this.outline, Extents) = (outline, new Vec2(x, y));

    private enum Outline { Box, Disc, Ring }

    /// <summary>Half the width and half the height.</summary>
    public Vec2 Extents { get; }

    /// <summary>Along the x axis, reaching that far to either side.</summary>
    public static EmitterShape Line(float radius) => new(Outline.Box, radius, 0);

    public static EmitterShape Box(float width, float height) => new(Outline.Box, width / 2, height / 2);
    public static EmitterShape Disc(float radius) => new(Outline.Disc, radius, radius);
    public static EmitterShape Ring(float radius) => new(Outline.Ring, radius, radius);

    /// <summary>A random point; in a round shape, at that fraction of a turn.</summary>
    internal Vec2 Draw(float turn) => Extents * outline switch
    {
        Outline.Disc => Vec2.FromAngle(360 * turn) * MathF.Sqrt(Rng.Value),
        Outline.Ring => Vec2.FromAngle(360 * turn),
        _ => new Vec2(Rng.Real(-1, 1), Rng.Real(-1, 1)),
    };
}
