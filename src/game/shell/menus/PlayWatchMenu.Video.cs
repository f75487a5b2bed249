/*
 * Plays a stage's film over the menu, on the main camera's video player. WatchVideo resets the
 * canvas, quiets the other sound and starts the download; CloseVideo undoes this, whether called
 * directly or by the player's Ended event. A failure leaves the canvas open with the error
 * showing, until CloseVideo is called.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Shell;

public sealed partial class PlayWatchMenu
{
    private const float DarkenedOnError = 0.7f;

    public required UiGroup videoCanvas;
    public required VideoTexture texture;
    public required UiText errorText, progressText;
    public required UiImage disabledVideoImage;
    public required HouseLights houseLights;

    private VideoPlayer videoPlayer => field ??= Camera.Main.Get<VideoPlayer>();

    public void WatchVideo()
    {
        // Cleared before the download call, which can raise Failed before it returns; a later
        // reset would wipe out ShowError's message.
        errorText.Alpha = 0;
        disabledVideoImage.Color = Color.Clear;
        videoCanvas.SetVisible(true);
        videoPlayer.TargetTexture = texture;

        // A film brings its own music and voice.
        AudioManager.instance.Pause(AudioTags.Background);
        AudioManager.instance.Stop(AudioTags.TaviTalk);

        // Listening comes first: a video that the manifest lacks fails inside the call.
        StopListening();
        videoPlayer.Ended += CloseVideo;
        videoPlayer.Failed += ShowError;
        WebVideoManager.Instance!.DownloadAndPlayVideo(videoName, videoPlayer, progressText);
    }

    public void CloseVideo()
    {
        WebVideoManager.Instance!.StopDownloadAndPlayProcess();
        videoPlayer.Stop();
        StopListening();
        AudioManager.instance.Resume(AudioTags.Background);
        // The canvas is hidden in the callback handed to Raise, not by this method directly.
        houseLights.Raise(() => videoCanvas.SetVisible(false));
    }

    public void CloseVideo(VideoPlayer player) => CloseVideo();

    public void CloseVideo(VideoPlayer player, string message) => CloseVideo();

    public void ShowError(VideoPlayer player, string message)
    {
        errorText.Alpha = 1;
        disabledVideoImage.Color = Color.Black.WithAlpha(DarkenedOnError);
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so this may run before the first
    /// subscription and more than once.
    /// </summary>
    private void StopListening()
    {
        videoPlayer.Ended -= CloseVideo;
        videoPlayer.Failed -= ShowError;
    }
}
