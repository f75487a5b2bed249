namespace Tavi.Engine;

/// <summary>
/// The game's side of one playing sound. It changes only between frames, following its voice when a device plays it
/// and the frame clock when none does.
/// </summary>
internal sealed class Playback
{
    private readonly AudioClip? clip;
    private readonly SoundFeed? feed;
    private bool hasLivedAFrame;

    public Playback(AudioClip clip) => this.clip = clip;

    public Playback(SoundFeed feed) => this.feed = feed;

    public Voice? Voice { get; private set; }
    public bool HasEnded { get; private set; }
    public double Seconds { get; private set; }
    public bool IsSpeech { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            Voice?.Volume = MathF.Min(value, Ceiling);
        }
    }

    /// <summary>The most of its volume that is heard.</summary>
    public float Ceiling
    {
        get;
        set
        {
            field = value;
            Voice?.Volume = MathF.Min(Volume, value);
        }
    } = 1;

    public bool Loops
    {
        get;
        set
        {
            field = value;
            Voice?.Loops = value;
        }
    }

    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            Voice?.IsPaused = value;
        }
    }

    public Voice? OpenVoice()
    {
        if ((feed ?? clip!.OpenReader()) is { } reader)
            Voice = new Voice(reader, MathF.Min(Volume, Ceiling)) { Loops = Loops };
        return Voice;
    }

    public void Stop()
    {
        HasEnded = true;
        Voice?.IsStopped = true;
    }

    public void Advance(float seconds, bool hasDevice)
    {
        if (IsPaused || HasEnded)
            return;

        bool ranOut = hasDevice && Voice != null ? Follow(Voice) : Count(seconds);

        // However short, a sound is seen playing for one whole frame: the game waits to see it start and then end.
        if (ranOut && hasLivedAFrame)
            Stop();
        hasLivedAFrame = true;
    }

    private bool Follow(Voice voice)
    {
        Seconds = voice.Seconds;
        if (voice.Failure is { } failure)
        {
            voice.Failure = null;
            Log.Warning($"The sound {clip?.Name} cannot be decoded: {failure.Message}");
        }
        return voice.HasEnded;
    }

    private bool Count(float seconds)
    {
        if (feed != null)
        {
            Seconds += feed.Skip(seconds);
            return feed.HasEnded;
        }

        float length = clip!.Length;
        Seconds += seconds;
        if (Loops && Seconds > length && length > 0)
            Seconds %= length;
        return Loops ? length == 0 : Seconds >= length;
    }
}
