using Tavi.Game.Services;

namespace Tavi.Game;

/// <summary>The managers that live for the whole run.</summary>
public static class AppServices
{
    /// <summary>Called once by every host, before the first scene is loaded.</summary>
    public static void Start()
    {
        AudioManager.Create();
    }
}
