namespace Tavi.Game.Services;

/// <summary>A debug aid beside the manager that sends every entry on the S key.</summary>
public sealed class AnalyticsManagerSendDebug : Component
{
    private AnalyticsManager manager = null!;

    protected override void Start() => manager = Get<AnalyticsManager>();

    protected override void Update()
    {
        if (Input.KeyDown(Key.S)) manager.SendEvents();
    }
}
