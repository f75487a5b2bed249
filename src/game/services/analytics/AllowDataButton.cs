/*
 * Shows the stored consent as one of two images. Each toggle writes both the preference and the
 * running manager's flag, because the manager reads the preference when it wakes and not
 * afterwards.
 */
namespace Tavi.Game.Services;

/// <summary>The switch by which a grown-up allows or forbids data collection.</summary>
public sealed class AllowDataButton : Component
{
    public required Sprite allowedImage, notAllowedImage;

    public bool allowData { get; private set; }

    public void ToggleAllow()
    {
        allowData = !allowData;
        Consent.Store(allowData);
        AnalyticsManager.instance.allowDataCollection = allowData;
        ShowState();
    }

    protected override void Wake()
    {
        allowData = Consent.Read();
        ShowState();
    }

    private void ShowState() => Get<UiImage>().Sprite = allowData ? allowedImage : notAllowedImage;
}
