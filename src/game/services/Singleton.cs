namespace Tavi.Game.Services;

/// <summary>The rule of the app-wide managers: the first one stays for the whole run, later ones destroy themselves.</summary>
public static class Singleton
{
    /// <summary>Call while waking. True if the manager has become the one instance.</summary>
    public static bool Claim<T>(this PerRun<T?> instance, T manager) where T : Component
    {
        var isFirst = (instance.Value ??= manager) == manager;
        if (isFirst) manager.Object.OutliveScene();
        else manager.Object.Destroy();
        return isFirst;
    }
}
