namespace Tavi.Game.Services;

/// <summary>Moves on to the title once the video manager has read its manifests. It must be enabled before that wakes.</summary>
public sealed class VideoLoaderController : Component
{
    public void GoToMenu() => Scenes.LoadAsync("SplashScreen");

    protected override void Enabled() => WebVideoManager.ManagerInitialized += GoToMenu;

    protected override void Disabled() => WebVideoManager.ManagerInitialized -= GoToMenu;
}
