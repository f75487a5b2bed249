namespace Tavi.Game.Toolkit;

/// <summary>Spins its object at a steady rate.</summary>
public sealed class Rotate2D : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float RotationSpeed;

    protected override void Update() => Transform.Angle += RotationSpeed * Clock.Delta;
}
