namespace Tavi.Engine;

/// <summary>Plays one sound at a time, whatever the time scale. It falls silent with its object.</summary>
public sealed class AudioSource : Component
{
    [NotCopied] private Playback? playback;

    public AudioClip? Clip { get; set; }

    /// <summary>Loud sounds are held down while it is heard. Their own <see cref="Volume"/> does not change.</summary>
    public bool IsSpeech { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            playback?.Volume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            playback?.Loops = value;
        }
    }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => playback is { HasEnded: false, IsPaused: false };

    /// <summary>The playing position in seconds. It is 0 only while no sound is playing or paused.</summary>
    public float Time => playback is { HasEnded: false } ? MathF.Max((float)playback.Seconds, 1f / Mixer.SampleRate) : 0;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        var clip = Clip ?? throw new InvalidOperationException($"{this} has no clip to play.");
        Begin(new Playback(clip), clip.Name);
    }

    /// <summary>Plays samples as they are written; <see cref="Time"/> then counts the seconds heard so far.</summary>
    public void Play(SoundFeed feed) => Begin(new Playback(feed), clipName: null);

    public void Pause() => playback?.IsPaused = true;

    public void Resume() => playback?.IsPaused = false;

    public void Stop()
    {
        playback?.Stop();
        playback = null;
    }

    protected override void Disabled() => Stop();

    protected override void Destroyed() => Stop();

    private void Begin(Playback next, string? clipName)
    {
        Stop();
        playback = next;
        next.Volume = Volume;
        next.Loops = Loop;
        next.IsSpeech = IsSpeech;
        Mixer.Current.Start(next, clipName);
    }
}
