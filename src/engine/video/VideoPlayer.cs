namespace Tavi.Engine;

/// <summary>Plays an MPEG-1 film from a file or a web address into a texture, in step with one of its sound tracks.</summary>
public sealed class VideoPlayer : Component
{
    [NotCopied] private FilmReader? reader;
    [NotCopied] private AudioSource? speaker;
    private TimeSpan patience;
    private int picturesShown;

    /// <summary>The first picture is there.</summary>
    public event Action<VideoPlayer>? Prepared;

    public event Action<VideoPlayer>? Ended;

    /// <summary>The film cannot be fetched, or is damaged from here on. The player has stopped.</summary>
    public event Action<VideoPlayer, string>? Failed;

    /// <summary>A file's full path, or an http, https or file address.</summary>
    public string Address { get; set; } = "";

    /// <summary>Counted from 0. A film without this track plays in silence.</summary>
    public int SoundTrack { get; set; }

    /// <summary>How long a server may stay silent.</summary>
    public TimeSpan Timeout { get; set; } = WebCall.DefaultTimeout;

    public VideoTexture TargetTexture { get; set; } = new();

    public bool IsPrepared => picturesShown > 0;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the film began.</summary>
    public double Time { get; private set; }

    /// <summary>Starts fetching and decoding <see cref="Address"/>, in place of whatever was playing.</summary>
    public void Prepare()
    {
        Stop();
        reader = new FilmReader(Address, SoundTrack, Timeout);
        patience = WebStream.MayBlockFor(Address) ? System.Threading.Timeout.InfiniteTimeSpan : TimeSpan.Zero;
    }

    /// <summary>Plays as soon as the film is prepared.</summary>
    public void Play()
    {
        if (reader is null) Prepare();
        IsPlaying = true;
    }

    /// <summary>The texture keeps its last picture.</summary>
    public void Stop()
    {
        reader?.Dispose();
        speaker?.Stop();
        (reader, IsPlaying, picturesShown, Time) = (null, false, 0, 0);
    }

    /// <summary>Stops and tells the listeners why; also for a caller that finds there is nothing to play.</summary>
    public void Fail(string reason)
    {
        Stop();
        Log.Warning($"Could not play the film. {reason}");
        Failed?.Invoke(this, reason);
    }

    protected override void Update()
    {
        if (reader is null) return;
        if (!IsPrepared)
        {
            if (ShowNext(reader)) Prepared?.Invoke(this);
            return;
        }
        if (!IsPlaying) return;

        if (Time == 0 && reader.Sound is { } sound && speaker is not { IsPlaying: true })
            (speaker ??= Object.Attach(new AudioSource())).Play(sound);

        // The sound is the clock while there is any: the ear forgives less than the eye.
        Time = speaker is { IsPlaying: true } ? Math.Max(Time, speaker.Time) : Time + Clock.UnscaledDelta;
        while (reader is { } film && Time >= picturesShown / film.FrameRate && ShowNext(film)) { }
    }

    protected override void Disabled() => Stop();

    protected override void Destroyed() => TargetTexture.Discard();

    private bool ShowNext(FilmReader film)
    {
        if (film.Take(patience) is { } picture)
        {
            TargetTexture.Show(picture);
            picturesShown++;
            return true;
        }

        if (!film.IsExhausted)
        {
            // A slow source holds the film up rather than making it skip.
            if (IsPrepared) Time = picturesShown / film.FrameRate;
        }
        else if (film.Error is { } error)
        {
            Fail($"{Address}: {error}");
        }
        else
        {
            Stop();
            Ended?.Invoke(this);
        }
        return false;
    }
}
