namespace Tavi.Game.Services;

/// <summary>
/// A debug aid that lists both dictionaries and drives the manager by key: space counts and starts or pauses a timer,
/// P takes the focus away or gives it back, D locks or unlocks the timer, R removes the counter, S sends.
/// </summary>
public sealed class AnalyticsManagerTester : Component
{
    private const string Counter = "Test:Counter", Timer = "Test:Timer", Inactivity = "Test:Inactivity";

    private bool running, locked, away;

    public required UiText listing;

    private static AnalyticsManager Manager => AnalyticsManager.instance;

    protected override void Start()
    {
        foreach (var key in (string[])["a", "a:b:c:d:e", "a:b:c:d:e:f", "a:b:c:d:e:", new('a', 65)])
            Manager.Register(Manager.Persistent, key, 0);
        Manager.InitializeTimer(Manager.Temporary, Timer);
        Manager.InitializeInactivityTimer(Manager.Temporary, Inactivity, isPlaying: true, delay: 3);
    }

    protected override void Update()
    {
        if (Input.KeyDown(Key.Space))
        {
            Analytics.Count(Counter);
            Manager.InitializeTimer(Manager.Temporary, Timer, running = !running);
        }
        if (Input.KeyDown(Key.P)) Manager.OnApplicationFocus(!(away = !away));
        if (Input.KeyDown(Key.D)) Analytics.SetTimerLocked(Timer, locked = !locked);
        if (Input.KeyDown(Key.R)) Manager.Remove(Manager.Temporary, Counter);
        if (Input.KeyDown(Key.S)) Manager.SendEvents();

        listing.Text = $"Persistent\n{string.Join('\n', Manager.Persistent)}\nTemporary\n{string.Join('\n', Manager.Temporary)}";
    }
}
