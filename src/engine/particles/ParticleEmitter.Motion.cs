/*
 * Gives birth to particles and moves them, in the object's space when Local is set and in world
 * space otherwise. Spawn draws a particle's random values once and moves it by its head start;
 * MoveAll then steps the list and drops those that strike an obstacle or reach their lifetime. The
 * obstacles have to be gathered before MoveAll, which tests against that list as it stands.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Tavi.Engine;

public sealed partial class ParticleEmitter
{
    private const float SwayRadiansPerSecond = 3;

    /// <summary>
    /// A view straight into the list's storage. Take it afresh after Spawn, since adding may move
    /// that storage.
    /// </summary>
    internal Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    private Matrix3x2 ToWorld => Local ? Transform.Matrix : Matrix3x2.Identity;

    private void Spawn(float fanPlace, float headStart)
    {
        if (Count >= MaxParticles) return;
        var place = Shape.Draw(Outward ? fanPlace : Rng.Value);
        var heading = Outward && place != Vec2.Zero ? place.Normalized : Vec2.FromAngle(Direction.At(fanPlace));
        if (!Local)
        {
            var matrix = Transform.Matrix;
            place = place.Transformed(matrix);
            // A heading must turn with the object but not shift with it, and normalizing keeps the
            // object's scale out of the speed.
            heading = heading.Transformed(matrix with { Translation = default }).Normalized;
        }

        var particle = new Particle
        {
            Position = place,
            Velocity = heading * Speed.Draw(),
            Angle = Angle.Draw(),
            Spin = Spin.Draw(),
            Size = Size.Draw(),
            Lifetime = MathF.Max(Lifetime.Draw(), Clock.FrameTime),
            SwayPhase = Sway == 0 ? 0 : Rng.Real(0, MathF.Tau),
            Color = Palette.Length == 0 ? StartColor : StartColor * Rng.Pick(Palette),
            Picture = Rng.Int(0, pictures.Length),
        };
        Move(ref particle, headStart, speedKept: 1);
        particles.Add(particle);
    }

    private void MoveAll(float seconds)
    {
        // Exponential, so the braking does not depend on the frame rate: at Drag 1, two
        // half-second steps keep 0.61 each, together the 0.37 of one whole second.
        var speedKept = MathF.Exp(-Drag * seconds);
        var all = Particles;
        var living = 0;
        // The survivors close ranks in order, so that none jumps in front of another.
        foreach (ref var particle in all)
        {
            var from = particle.Position;
            Move(ref particle, seconds, speedKept);
            if (obstacles.Count > 0 && seconds > 0 && Strikes(from, particle.Position)) continue;
            // living never passes the particle being read, so this overwrites only entries already
            // dealt with.
            if (particle.Age < particle.Lifetime) all[living++] = particle;
        }
        CollectionsMarshal.SetCount(particles, living);
    }

    private void Move(ref Particle particle, float seconds, float speedKept)
    {
        particle.Age += seconds;
        particle.Angle += particle.Spin * seconds;
        particle.Velocity = new Vec2(particle.Velocity.X, particle.Velocity.Y - Gravity * seconds) * speedKept;
        // Added to the position step but not to Velocity, so the wobble neither builds up nor gets
        // braked by Drag.
        var sway = Sway == 0 ? 0 : Sway * MathF.Sin(particle.SwayPhase + particle.Age * SwayRadiansPerSecond);
        particle.Position += new Vec2(particle.Velocity.X + sway, particle.Velocity.Y) * seconds;
    }
}
