namespace Tavi.Game.Stages.Butterfly;

/// <summary>Stays level on a parent that turns, like the cars of a big wheel.</summary>
public sealed class Upright : Component
{
    protected override void LateUpdate() => Transform.Angle = 0;
}
