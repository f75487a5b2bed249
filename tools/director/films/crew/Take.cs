using Tavi.Director.Sound;
using Tavi.Game.Services;

namespace Tavi.Director;

/// <summary>Records a run: its pictures as raw RGBA into a stream, its music and effects, and when each line is spoken.</summary>
public sealed class Take : IDisposable
{
    private const int StepsPerSecond = 60;
    private const float MusicLeftUnderSpeech = 0.5f, DuckingSpeed = 0.04f;

    private readonly Stream? pictures;
    private readonly List<float> sound = [];
    private readonly float[] soundOfAStep = new float[Mixer.SampleRate / StepsPerSecond * Mixer.Channels];
    private float ducking = 1;
    private int steps;

    /// <param name="pictures">Null for a rehearsal, which draws nothing.</param>
    public Take(Film film, Narration narration, Stream? pictures)
    {
        (Narration, this.pictures) = (narration, pictures);
        Play = new Play(film.Name, new PlayOptions { Size = film.Format.Size });
        Mixer.Current.HasDevice = pictures is not null;
        AudioManager.instance.OnAudioStarted += DubIfSpoken;
        Play.Host.Drawing = Record;
    }

    public Play Play { get; }

    public Narration Narration { get; }

    public bool IsRolling { get; set; }

    /// <summary>The film's length so far.</summary>
    public double Seconds => (double)steps / StepsPerSecond;

    /// <summary>Everything heard but the voices.</summary>
    public Wave Sound => new([.. sound]);

    public void Dispose() => Play.Dispose();

    // The game speaks one language. Its lines are silenced here and laid in afterwards, in each language.
    private void DubIfSpoken(string tag)
    {
        var source = AudioManager.instance.PlayingClips[^1].audioSrc;
        if (!source.IsSpeech) return;
        source.Volume = 0;
        if (IsRolling) Narration.Add(source.Clip!.Name, Seconds);
    }

    private void Record()
    {
        Mixer.Current.Pull(soundOfAStep);
        if (!IsRolling) return;

        ducking = Maths.MoveTowards(ducking, Seconds < Narration.End ? MusicLeftUnderSpeech : 1, DuckingSpeed);
        for (var i = 0; i < soundOfAStep.Length; i += Mixer.Channels)
            sound.Add((soundOfAStep[i] + soundOfAStep[i + 1]) / 2 * ducking);

        if (steps++ % (StepsPerSecond / FilmFormat.FrameRate) != 0 || pictures is null) return;
        using var picture = Play.Host.Picture();
        pictures.Write(picture.GetPixelSpan());
        if (steps % (5 * StepsPerSecond) == 1) Console.Write('.');
    }
}
