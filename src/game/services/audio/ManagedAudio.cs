/*
 * Drives the AudioSource that Wake finds on the same object. The control methods act on the source
 * and then raise their event, while Update polls it each frame to notice a sound that ran out and
 * to move a fade along. A stop, a finished fade and a natural end all reach listeners through
 * OnEnded.
 */
namespace Tavi.Game.Services;

/// <summary>One playing sound: it watches its source, fades it on request and reports its end.</summary>
public sealed class ManagedAudio : Component
{
    public delegate void Started(ManagedAudio audio);

    public delegate void Paused(ManagedAudio audio);

    public delegate void Resumed(ManagedAudio audio);

    public delegate void Ended(ManagedAudio audio);

    public string? AudioTag;
    public AudioSource audioSrc = null!;

    private float originalVolume;
    private bool isFading;
    private float fadeTime;

    public event Started? OnStarted;
    public event Paused? OnPaused;
    public event Resumed? OnResumed;
    public event Ended? OnEnded;

    public bool StartedPlaying { get; private set; }

    public void Play()
    {
        audioSrc.Play();
        OnStarted?.Invoke(this);
    }

    public void Stop()
    {
        audioSrc.Stop();
        isFading = false;
        OnEnded?.Invoke(this);
    }

    public void Pause()
    {
        audioSrc.Pause();
        OnPaused?.Invoke(this);
    }

    public void Resume()
    {
        audioSrc.Resume();
        OnResumed?.Invoke(this);
    }

    /// <summary>Takes a full unit of volume per <paramref name="time"/> seconds, so a quiet sound is gone sooner.</summary>
    public void FadeOut(float time)
    {
        if (time <= 0)
        {
            Stop();
            return;
        }
        originalVolume = audioSrc.Volume;
        isFading = true;
        fadeTime = time;
    }

    protected override void Wake() => audioSrc = Get<AudioSource>();

    protected override void Update()
    {
        // A source paused in mid-clip is not playing either, but its time is not 0, so it does not
        // count as ended.
        if (StartedPlaying && audioSrc is { Time: 0, IsPlaying: false, Loop: false })
            OnEnded?.Invoke(this);
        if (!audioSrc.IsPlaying)
            return;

        StartedPlaying = true;
        if (isFading)
            Fade();
    }

    private void Fade()
    {
        // With a fadeTime of 2, a frame of 0.1 seconds takes 0.05, so a volume of 0.5 lasts one
        // second. Unscaled time keeps the fade going while Clock.Scale is 0.
        audioSrc.Volume -= Clock.UnscaledDelta / fadeTime;
        if (audioSrc.Volume > 0)
            return;
        Stop();
        // Put back only after the stop, so that the old loudness is not heard.
        audioSrc.Volume = originalVolume;
    }
}
