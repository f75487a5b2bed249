/*
 * Shows which language is being switched to and closes itself on an event. ShowWindow subscribes
 * to the audio manager's loaded event and the patch manager's failed event, and whichever comes
 * first leads to CloseWindow, which unsubscribes from both. The handlers ignore their arguments,
 * so a bundle or pack with any tag closes the window.
 */
using Tavi.Game.Services;
using Tavi.Game.Services.DownloadableContentData;

namespace Tavi.Game.Shell;

/// <summary>The window that covers the picker until the new language's voice is in, or its pack has been refused.</summary>
public sealed class DownloadWindowController : Component
{
    public required UiGroup thisWindow;
    public required UiSlider progressBar;
    public required UiText languageName;
    public required UiImage languageIcon;

    public bool isVisible { get; private set; }

    public void ShowWindow(string displayName, Sprite? icon)
    {
        Log.Info("SHOW WINDOW");
        thisWindow.SetVisible(isVisible = true);
        // Unsubscribing first keeps one subscription to each event when the window is shown twice
        // without a close between.
        StopListening();
        AudioManager.instance.OnAudioBundleLoaded += ClipsLoaded;
        PatchManager.OnDLCLoadFailed += LoadFailed;

        (languageName.Text, languageIcon.Sprite, languageIcon.IsEnabled) = (displayName, icon, icon is not null);
        progressBar.Value = 0;
    }

    public void CloseWindow()
    {
        Log.Info("CLOSE WINDOW");
        thisWindow.SetVisible(isVisible = false);
        StopListening();
    }

    /// <summary>
    /// The failure event is static and would otherwise keep a reference to this component.
    /// </summary>
    protected override void Disabled() => StopListening();

    private void ClipsLoaded(string tag) => CloseWindow();

    private void LoadFailed(Package? package, DLC? dlc, string tag) => CloseWindow();

    private void StopListening()
    {
        AudioManager.instance.OnAudioBundleLoaded -= ClipsLoaded;
        PatchManager.OnDLCLoadFailed -= LoadFailed;
    }
}
