namespace Tavi.Game.Shell;

/// <summary>Keeps its object through every change of scene.</summary>
public sealed class DontDestroy : Component
{
    protected override void Wake() => Object.OutliveScene();
}
