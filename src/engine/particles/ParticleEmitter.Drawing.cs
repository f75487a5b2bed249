/*
 * Draws the living particles and reports the space they take up. Draw places the canvas and runs
 * one batch for each picture, where a particle's age picks its size, tint and alpha from the key
 * arrays. MeasureBounds stores reach and largestSize, which Bounds, Draw and AddParts read, so it
 * has to run after particles are born or move. Both are kept in simulation space.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Engine;

public sealed partial class ParticleEmitter
{
    // Pictures have y pointing down, and a batch can only turn and scale them: the mirroring goes into the canvas.
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly PerRun<StampBatch> Batch = new(() => new StampBatch());

    private Rect reach;
    private float largestSize;

    public override Rect Bounds => reach.Transformed(ToWorld);

    /// <summary>
    /// Hashes the raw particle bytes and the settings that drawing applies on top of them. Gravity,
    /// Drag and the like can stay out because they show only through the particles.
    /// </summary>
    protected internal override int? ContentStamp
    {
        get
        {
            if (Count == 0) return 0;
            var hash = new HashCode();
            hash.AddBytes(MemoryMarshal.AsBytes(Particles));
            hash.AddBytes(MemoryMarshal.AsBytes(ColorOverLife.AsSpan()));
            hash.AddBytes(MemoryMarshal.AsBytes(SizeOverLife.AsSpan()));
            hash.AddBytes(MemoryMarshal.AsBytes(AlphaOverLife.AsSpan()));
            hash.Add(FollowsFlight);
            hash.Add(ToWorld);
            foreach (var picture in pictures) hash.Add(picture.Number);
            return hash.ToHashCode();
        }
    }

    protected internal override void Draw(Painter painter, Color tint)
    {
        if (Count == 0) return;
        var pixelsAcross = painter.Place(FlipY * ToWorld) * largestSize;
        for (var i = 0; i < pictures.Length && pixelsAcross > 0; i++) DrawPicture(painter, i, pixelsAcross, tint);
    }

    /// <summary>The two evenly spread keys on either side of a fraction of life, and how far it is between them.</summary>
    private static (T From, T To, float Along) Around<T>(T[] keys, float life)
    {
        // With keys [1, 1, 1, 0] and life 0.75, place is 2.25, so At goes a quarter of the way
        // from key 2 to key 3 and gives 0.75. There must be at least one key.
        var place = life * (keys.Length - 1);
        var index = (int)place;
        return (keys[index], keys[Math.Min(index + 1, keys.Length - 1)], place - index);
    }

    private static float At(float[] keys, float life)
    {
        var (from, to, along) = Around(keys, life);
        return Maths.Lerp(from, to, along);
    }

    private void DrawPicture(Painter painter, int index, float pixelsAcross, Color tint)
    {
        var sprite = pictures[index];
        var side = MathF.Max(sprite.Ink.Width, sprite.Ink.Height);
        if (painter.ImageOf(sprite, pixelsAcross / side) is not { } image) return;

        var texelsPerUnit = image.Image.Width / image.Covers.Width;
        var pivot = (-new Vec2(sprite.DrawingToLocal.M31, -sprite.DrawingToLocal.M32) * sprite.Resolution
            - new Vec2(image.Covers.Left, image.Covers.Top)) * texelsPerUnit;
        var batch = Batch.Value;
        batch.Begin(painter.Canvas, image.Image, painter.Tinting(Color.White));
        foreach (ref readonly var particle in Particles)
        {
            if (particle.Picture != index) continue;
            // Around indexes by this fraction, so a particle older than its lifetime could
            // otherwise read past the last key.
            var life = Maths.Clamp01(particle.Age / particle.Lifetime);
            var (from, to, along) = Around(ColorOverLife, life);
            var color = tint * particle.Color * Color.Lerp(from, to, along);
            // Canvas units per texel: if the longer side is 2 units at 50 texels each, a size of
            // 0.5 gives 0.5 / 100 = 0.005.
            var scale = particle.Size * At(SizeOverLife, life) / (side * texelsPerUnit);
            // Falling straight down is a flight angle of -90, so adding 90 leaves the picture
            // upright with its bottom leading.
            var angle = FollowsFlight ? particle.Angle + particle.Velocity.Angle + 90 : particle.Angle;
            // The angle and y are negated to cancel the mirrored canvas. The pivot lands on the
            // particle's position.
            batch.Add(
                SKRotationScaleMatrix.CreateDegrees(scale, -angle, particle.Position.X, -particle.Position.Y, pivot.X, pivot.Y),
                color.WithAlpha(color.A * At(AlphaOverLife, life)).ToSkia());
        }
        batch.Flush();
    }

    internal override bool AddParts(List<Rect> parts)
    {
        var toWorld = ToWorld;
        foreach (ref readonly var particle in Particles)
            parts.Add(Rect.Around(particle.Position, Vec2.Zero).Grown(largestSize).Transformed(toWorld));
        return true;
    }

    private void MeasureBounds()
    {
        // Without particles the extreme starting values below would end up in reach, so the last
        // bounds stay.
        if (Count == 0) return;
        var (min, max, size) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), Size.Max);
        foreach (ref readonly var particle in Particles)
        {
            var at = new Vector2(particle.Position.X, particle.Position.Y);
            (min, max, size) = (Vector2.Min(min, at), Vector2.Max(max, at), MathF.Max(size, particle.Size));
        }
        // Takes the largest factor of the whole life, so the margin also covers particles that
        // have yet to grow.
        largestSize = size * SizeOverLife.Max();
        reach = new Rect(min.X, min.Y, max.X, max.Y).Grown(largestSize);
    }
}
