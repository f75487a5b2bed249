namespace Tavi.Game.Services;

/// <summary>Claims the presses that land on its object as useful, so that they are not counted as misclicks.</summary>
public sealed class AnalyticsClickableObject : Component
{
    public bool sendClicksAutomatically = true;

    public void SendUsefulClick() => SendUsefulClick("object code");

    public void SendUsefulClick(string origin)
    {
        if (AnalyticsMisclickCounter.instance is not { } counter) return;
        if (counter.debugMessages) Log.Info($"Clicked on {Name} (from {origin})");
        counter.usefulClick = true;
    }
}
