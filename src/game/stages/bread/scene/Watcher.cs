namespace Tavi.Game.Stages.Bread;

/// <summary>Keeps a piece of scenery in step with the stage, frame by frame.</summary>
internal sealed class Watcher(Action update) : Component
{
    protected override void LateUpdate() => update();
}
