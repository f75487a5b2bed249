namespace Tavi.Game.Shell;

/// <summary>A debug aid: mirrors the global flags on an object, where a debugger can watch them.</summary>
public sealed class GameStateMonitor : Component
{
    public bool AllowInput;
    public bool Paused;

    protected override void Update() => (AllowInput, Paused) = (GameState.allowInput, GameState.isPaused);
}
