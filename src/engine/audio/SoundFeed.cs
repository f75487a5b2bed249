namespace Tavi.Engine;

/// <summary>Sound that is written while it plays, such as a film's track. Any thread may write.</summary>
public sealed class SoundFeed(int sampleRate, int channels) : ISampleReader
{
    private readonly Lock gate = new();
    private readonly Queue<float> waiting = new();
    private bool isComplete;

    public int SampleRate => sampleRate;

    public int Channels { get; } = channels is 1 or 2 ? channels : throw new ArgumentOutOfRangeException(nameof(channels));

    public bool HasEnded
    {
        get
        {
            lock (gate)
                return isComplete && waiting.Count < Channels;
        }
    }

    /// <summary>Appends interleaved samples in [-1, 1].</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        lock (gate)
        {
            foreach (float sample in samples)
                waiting.Enqueue(sample);
        }
    }

    /// <summary>Lets the sound end when the rest has played. Until this is called, a dry feed waits in silence.</summary>
    public void Complete()
    {
        lock (gate)
            isComplete = true;
    }

    /// <summary>Drops up to that much sound unheard, and tells how many seconds there were to drop.</summary>
    internal double Skip(double seconds)
    {
        lock (gate)
        {
            int frames = Math.Min((int)Math.Round(seconds * sampleRate), waiting.Count / Channels);
            for (int i = 0; i < frames * Channels; i++)
                waiting.Dequeue();
            return (double)frames / sampleRate;
        }
    }

    int ISampleReader.Read(Span<float> buffer)
    {
        lock (gate)
        {
            int count = Math.Min(buffer.Length, waiting.Count - waiting.Count % Channels);
            for (int i = 0; i < count; i++)
                buffer[i] = waiting.Dequeue();
            return count;
        }
    }

    bool ISampleReader.Rewind() => false;
}
