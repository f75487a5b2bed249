using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Tavi.Engine;

/// <summary>Sums every playing sound for the device. Without one nothing is decoded and sounds run on the frame clock.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // A song then lies 11 dB under the voice instead of 3, and what is quiet already is left alone.
    private const float CeilingUnderSpeech = 0.4f;
    private const float DipPerSecond = 4, RisePerSecond = 1.2f;

    private static readonly PerRun<Mixer> Instance = new(() => new Mixer());

    private readonly List<Playback> playbacks = [];
    private readonly SortedSet<string> playedClips = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Voice> arriving = new();
    private float ceiling = 1;

    // Touched by the device's thread alone, so the game never waits for it.
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();

    /// <summary>This run's mixer. The device keeps it; only <see cref="Pull"/> may be called from its thread.</summary>
    public static Mixer Current => Instance.Value;

    /// <summary>Set by the host before the game starts if a device will call <see cref="Pull"/>; cleared if it is lost.</summary>
    public bool HasDevice { get; set; }

    /// <summary>The names of all clips started in this run.</summary>
    public IReadOnlyCollection<string> PlayedClips => playedClips;

    /// <summary>The number of sounds that have started and not ended, paused ones included.</summary>
    public int PlayingCount => playbacks.Count(playback => !playback.HasEnded);

    /// <summary>Raised with the clip's name each time one starts.</summary>
    public event Action<string>? ClipStarted;

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Pull(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        while (arriving.TryDequeue(out var voice))
            voices.Add(voice);
        foreach (var voice in voices)
            Mix(voice, frames);
        voices.RemoveAll(static voice => voice.HasEnded);
        limiter.Apply(frames);
    }

    /// <summary>Moves every sound on by one frame of unscaled time.</summary>
    internal void Advance(float seconds)
    {
        foreach (var playback in playbacks)
            playback.Advance(seconds, HasDevice);
        playbacks.RemoveAll(static playback => playback.HasEnded);
        MakeRoomForSpeech(seconds);
    }

    internal void Start(Playback playback, string? clipName)
    {
        playbacks.Add(playback);
        HoldDown(playback);
        if (HasDevice && playback.OpenVoice() is { } voice)
            arriving.Enqueue(voice);
        if (clipName == null)
            return;
        playedClips.Add(clipName);
        ClipStarted?.Invoke(clipName);
    }

    private void MakeRoomForSpeech(float seconds)
    {
        ceiling = playbacks.Exists(static playback => playback is { IsSpeech: true, IsPaused: false, Volume: > 0 })
            ? Maths.MoveTowards(ceiling, CeilingUnderSpeech, DipPerSecond * seconds)
            : Maths.MoveTowards(ceiling, 1, RisePerSecond * seconds);
        foreach (var playback in playbacks)
            HoldDown(playback);
    }

    private void HoldDown(Playback playback) => playback.Ceiling = playback.IsSpeech ? 1 : ceiling;

    private static void Mix(Voice voice, Span<Vector2> frames)
    {
        try
        {
            voice.MixInto(frames);
        }
        catch (Exception failure)
        {
            // A damaged clip ends early; the game's thread reports it.
            voice.Failure = failure;
            voice.HasEnded = true;
        }
    }
}
