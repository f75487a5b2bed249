namespace Tavi.Game.Stages.Snail;

/// <summary>Keeps the beam on the snail.</summary>
public sealed class Flashlight : Component
{
    public required Transform caracola;

    protected override void Update() => Transform.Right = caracola.XY - Transform.XY;
}
