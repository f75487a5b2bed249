namespace Tavi.Game.Services;

public sealed partial class AnalyticsManager : IFocusListener
{
    private readonly List<AnalyticsTimer> focusLostPausedTimers = [], userPausedTimers = [];
    private float lastActivity;
    private bool skip;

    public bool pauseTimersOnLoseFocus = true;

    /// <summary>A finger is on the screen, or the mouse went down in this frame.</summary>
    internal static bool IsPressPresent => Input.TouchCount > 0 || Input.MouseDown;

    /// <summary>Declares a timer, or sets whether an existing one runs.</summary>
    public void InitializeTimer(Dictionary<string, AnalyticsEntry> dictionary, string keyname, bool isPlaying = false)
    {
        if (!dictionary.TryGetValue(keyname, out var entry))
        {
            if (Accepts(keyname)) dictionary[keyname] = new AnalyticsTimer { IsPlaying = isPlaying };
        }
        else if (entry is AnalyticsTimer timer) timer.IsPlaying = isPlaying;
        else Log.Warning($"AnalyticsManager: {keyname} is a counter, not a timer.");
    }

    public void InitializeInactivityTimer(Dictionary<string, AnalyticsEntry> dictionary, string keyname, bool isPlaying,
        float delay)
    {
        if (dictionary.ContainsKey(keyname)) InitializeTimer(dictionary, keyname, isPlaying);
        else if (Accepts(keyname)) dictionary[keyname] = new AnalyticsInactivityTimer(delay) { IsPlaying = isPlaying };
    }

    public void StartTimer(Dictionary<string, AnalyticsEntry> dictionary, string keyname)
    {
        if (!dictionary.ContainsKey(keyname)) Log.Info($"AnalyticsManager: Starting uninitialized timer {keyname}");
        InitializeTimer(dictionary, keyname, isPlaying: true);
    }

    public void PauseTimer(Dictionary<string, AnalyticsEntry> dictionary, string keyname)
    {
        if (dictionary.GetValueOrDefault(keyname) is AnalyticsTimer timer) timer.IsPlaying = false;
    }

    public void SetTimerLocked(Dictionary<string, AnalyticsEntry> dictionary, string keyname, bool value)
    {
        if (dictionary.GetValueOrDefault(keyname) is AnalyticsTimer timer) timer.locked = value;
        else Log.Info($"AnalyticsManager: timer {keyname} not found.");
    }

    /// <summary>Pauses the running timers and remembers them for <see cref="StartPausedTimers"/>.</summary>
    public void PauseAllTimersInDictionary(Dictionary<string, AnalyticsEntry> dictionary) =>
        PauseRunning(dictionary, userPausedTimers);

    public void StartPausedTimers() => Resume(userPausedTimers);

    public void ClearPausedTimers() => userPausedTimers.Clear();

    public void OnApplicationFocus(bool hasFocus)
    {
        if (!pauseTimersOnLoseFocus) return;

        // Focus can come and go again between two frames; the timers remembered then are still waiting.
        if (!hasFocus && !skip) focusLostPausedTimers.Clear();
        skip = hasFocus;
        if (hasFocus) return;

        PauseRunning(Persistent, focusLostPausedTimers);
        PauseRunning(Temporary, focusLostPausedTimers);
    }

    void IFocusListener.FocusChanged(bool hasFocus) => OnApplicationFocus(hasFocus);

    protected override void Update()
    {
        Advance(Persistent);
        Advance(Temporary);
        if (IsPressPresent) lastActivity = Clock.Time;

        // Resumed only after advancing, so that the long frame of being away is not counted.
        if (!pauseTimersOnLoseFocus || !skip) return;
        Resume(focusLostPausedTimers);
        skip = false;
    }

    private static void Advance(Dictionary<string, AnalyticsEntry> dictionary)
    {
        foreach (var entry in dictionary.Values) (entry as AnalyticsTimer)?.IncreaseBy(Clock.UnscaledDelta);
    }

    private static void PauseRunning(Dictionary<string, AnalyticsEntry> dictionary, List<AnalyticsTimer> paused)
    {
        foreach (var timer in dictionary.Values.OfType<AnalyticsTimer>().Where(timer => timer.IsPlaying))
        {
            timer.IsPlaying = false;
            paused.Add(timer);
        }
    }

    private static void Resume(List<AnalyticsTimer> timers)
    {
        foreach (var timer in timers) timer.IsPlaying = true;
    }

    /// <summary>Counts real seconds while it is playing.</summary>
    public class AnalyticsTimer : AnalyticsEntry
    {
        /// <summary>While set, nothing starts or pauses the timer.</summary>
        public bool locked;

        public bool IsPlaying { get; set => field = locked ? field : value; } = true;

        public virtual void IncreaseBy(float amount)
        {
            if (IsPlaying) value += amount;
        }
    }

    /// <summary>Counts only while the screen has not been touched for a while.</summary>
    public sealed class AnalyticsInactivityTimer(float delayInSeconds = 3) : AnalyticsTimer
    {
        public float delay = delayInSeconds;

        public override void IncreaseBy(float amount)
        {
            if (Clock.Time - instance.lastActivity > delay) base.IncreaseBy(amount);
        }
    }
}
