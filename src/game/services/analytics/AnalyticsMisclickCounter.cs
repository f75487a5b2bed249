namespace Tavi.Game.Services;

/// <summary>Counts the presses that no object claimed, and can time how long a scene is open and left alone.</summary>
public sealed class AnalyticsMisclickCounter : Component
{
    private const float InactivityDelay = 3;

    private static readonly PerRun<AnalyticsMisclickCounter?> Only = new();

    private bool misclick;

    /// <summary>A press has been claimed since the last decision.</summary>
    public bool usefulClick;

    public bool trackInactivity, trackTimeSpent;
    public bool debugMessages = true;

    // "{0}" in a pattern stands for the scene's name.
    public string misclickEventNamePattern = "Misclicks", misclickEventName = "Misclicks";
    public string inactivityEventNamePattern = "Inactivity", inactivityEventName = "Inactivity";
    public string timeSpentEventNamePattern = "Time Spent", timeSpentEventName = "Time Spent";

    public static AnalyticsMisclickCounter? instance => Only.Value;

    public void UpdateNames()
    {
        PauseEvents();
        (inactivityEventName, misclickEventName, timeSpentEventName) = NamesFor(Scenes.Newest.Name);
        DeclareEvents();
    }

    /// <summary>The keys this counter gives a scene.</summary>
    public (string Inactivity, string Misclicks, string TimeSpent) NamesFor(string scene) => (
        string.Format(inactivityEventNamePattern, scene),
        string.Format(misclickEventNamePattern, scene),
        string.Format(timeSpentEventNamePattern, scene));

    public void DeclareEvents()
    {
        var manager = AnalyticsManager.instance;
        manager.Register(manager.Temporary, misclickEventName, 0);
        if (trackInactivity) manager.InitializeInactivityTimer(manager.Temporary, inactivityEventName, true, InactivityDelay);
        if (trackTimeSpent) manager.InitializeTimer(manager.Temporary, timeSpentEventName, true);
    }

    public void PauseEvents()
    {
        if (trackInactivity) Analytics.PauseTimer(inactivityEventName);
        if (trackTimeSpent) Analytics.PauseTimer(timeSpentEventName);
    }

    protected override void Wake() => Only.Claim(this);

    protected override void Enabled() => Scenes.ActiveChanged += FollowScene;

    protected override void Disabled() => Scenes.ActiveChanged -= FollowScene;

    protected override void Start() => UpdateNames();

    protected override void Update()
    {
        if (!AnalyticsManager.instance.allowDataCollection) return;

        var previousMisclick = misclick;
        misclick = AnalyticsManager.IsPressPresent;
        if (misclick != previousMisclick) Run(Decide());
    }

    private void FollowScene(Scene scene) => UpdateNames();

    // At the end of the frame every object has had its chance to claim the press, whatever their order.
    private IEnumerable<Wait> Decide()
    {
        yield return Wait.EndOfFrame;
        if (usefulClick) usefulClick = false;
        else if (misclick) Analytics.Count(misclickEventName);
    }
}
