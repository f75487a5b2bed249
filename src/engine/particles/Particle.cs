namespace Tavi.Engine;

/// <summary>One particle, in the space its emitter simulates in.</summary>
internal struct Particle
{
    public Vec2 Position, Velocity;
    public float Angle, Spin, Size;
    public float Age, Lifetime, SwayPhase;
    public Color Color;
    public int Picture;
}
