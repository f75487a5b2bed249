namespace Tavi.Game.Services;

public sealed partial class WebVideoManager
{
    private Routine? currentCoroutine;
    private WebCall? _currentRequest;

    /// <summary>How long a server may stay silent before a download gives way to streaming.</summary>
    public TimeSpan timeout = WebCall.DefaultTimeout;

    /// <summary>How long a download may take in all, so that a server that sends a byte now and then is given up too.</summary>
    public TimeSpan deadline = TimeSpan.FromMinutes(1);

    public bool isPreparingVideo => currentCoroutine is { IsRunning: true };

    public float downloadProgress { get; private set; }

    /// <summary>Plays a video in place of whatever was being fetched. What cannot be played fails on the player.</summary>
    public void DownloadAndPlayVideo(string videoName, VideoPlayer player, UiText progressLabel)
    {
        StopProcess();
        currentCoroutine = Run(PrepareAndPlay(videoName, player, progressLabel));
    }

    public void StopDownloadAndPlayProcess()
    {
        progressText?.Alpha = 0;
        StopProcess();
    }

    private void StopProcess()
    {
        _currentRequest?.Abort();
        _currentRequest = null;
        currentCoroutine?.Stop();
    }

    private IEnumerable<Wait> PrepareAndPlay(string videoName, VideoPlayer player, UiText label)
    {
        player.Failed -= ForgetStoredVideo;
        player.TargetTexture.Discard();
        label.Alpha = 0;
        if (updatedManifests.Find(videoName) is not { } listed || listed.StoredFile() is null)
        {
            player.Fail($"The manifest has no video '{videoName}' to be kept inside the data folder");
            yield break;
        }

        var (video, mustDownload) = CompareWithCache(listed);
        var address = video.StoredFile()!;
        if (mustDownload)
        {
            if (SourceOf(video) is not { } source)
            {
                player.Fail($"The video '{videoName}' may come only from the web or the installed folder");
                yield break;
            }

            Log.Info("Download file");
            using var request = _currentRequest = WebCall.Download(source, address, timeout, deadline);
            for (label.Alpha = 1; !request.IsDone;)
            {
                ShowProgress(request.Progress, label);
                yield return Wait.NextFrame;
            }
            (label.Alpha, _currentRequest) = (0, null);

            if (request.Error is { } error)
            {
                Log.Warning($"WebVideoManager failed to download {videoName}. Error message: {error}");
                address = source;
            }
            else if (video == listed)
            {
                Remember(video);
            }
        }

        Log.Info($"Playing video from {address}");
        if (address == video.StoredFile()) player.Failed += ForgetStoredVideo;
        player.Address = address;
        player.Prepare();
        player.Play();
    }

    /// <summary>Which entry holds, the built-in or the cached one, and whether its file must be fetched.</summary>
    private (WebAssetManifest Video, bool MustDownload) CompareWithCache(WebAssetManifest listed)
    {
        var cached = cachedManifests?.Find(listed.name);
        var (video, reason) = cached switch
        {
            null when cachedManifests is null => (listed, "There is no cached list, will download video and create cached list"),
            null => (listed, "Video not found in cache. Will download and add to the cached list"),
            _ when cached.version < listed.version =>
                (listed, "Video is outdated, will download the new version and update cached list"),
            _ => (cached, File.Exists(cached.StoredFile()) ? null : "File no longer exists. Must download!"),
        };
        if (reason is not null) Log.Info(reason);
        return (video, reason is not null);
    }

    /// <summary>Where to fetch a video: the web, or a file installed with the game. Null for anywhere else.</summary>
    private string? SourceOf(WebAssetManifest video) =>
        Uri.TryCreate(new Uri(baseAddress), video.uri, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps
            || uri.IsFile && SafePath.IsInside(Content.Folder, uri.LocalPath))
            ? uri.AbsoluteUri
            : null;

    // Otherwise a stored copy that has gone bad would fail at every later visit too. Only a film the game fetched
    // itself, and recorded, is deleted.
    private void ForgetStoredVideo(VideoPlayer player, string reason)
    {
        if (cachedManifests?.webAssetManifests.Exists(video => video.StoredFile() == player.Address) == true)
            SafeFile.Delete(player.Address);
    }

    private void ShowProgress(float progress, UiText label)
    {
        downloadProgress = progress;
        Log.Info($"{progress}");
        label.Text = $"{MathF.Ceiling(progress * 100)}%";
    }
}
