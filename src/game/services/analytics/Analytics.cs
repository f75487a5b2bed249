namespace Tavi.Game.Services;

/// <summary>Short forms for the entries of the present visit, which are all that a stage keeps.</summary>
public static class Analytics
{
    private static AnalyticsManager Manager => AnalyticsManager.instance;

    public static void DeclareCounters(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys) Manager.Register(Manager.Temporary, key, 0);
    }

    /// <summary>Declares timers, paused.</summary>
    public static void DeclareTimers(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys) Manager.InitializeTimer(Manager.Temporary, key);
    }

    public static void Count(string key) => Manager.Register(Manager.Temporary, key);

    public static void Count(string key, float amount) => Manager.Register(Manager.Temporary, key, amount);

    public static void Set(string key, float value) => Manager.Set(Manager.Temporary, key, value);

    public static void StartTimer(string key) => Manager.StartTimer(Manager.Temporary, key);

    public static void PauseTimer(string key) => Manager.PauseTimer(Manager.Temporary, key);

    public static void SetTimerLocked(string key, bool locked) => Manager.SetTimerLocked(Manager.Temporary, key, locked);

    /// <summary>Every entry's count or seconds as they stand.</summary>
    public static SortedDictionary<string, float> Snapshot() =>
        new(Manager.Temporary.ToDictionary(entry => entry.Key, entry => entry.Value.value), StringComparer.Ordinal);
}
