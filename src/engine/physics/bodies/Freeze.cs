namespace Tavi.Engine;

/// <summary>The ways in which a <see cref="RigidBody"/> is kept from moving.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    X = 1,
    Y = 2,
    Rotation = 4,
    All = X | Y | Rotation,
}
