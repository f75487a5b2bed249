namespace Tavi.Game.Furniture;

/// <summary>Keeps a piece of scenery in step with the stage, frame by frame.</summary>
public sealed class Watcher(Action update) : Component
{
    protected override void LateUpdate() => update();
}
