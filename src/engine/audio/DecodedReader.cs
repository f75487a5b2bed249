/*
 * Hands out a clip's decoded samples in order as floats; Read moves the shared position on,
 * HasEnded compares it with the sample count and Rewind resets it.
 */
namespace Tavi.Engine;

/// <summary>Reads a clip that lies decoded in memory.</summary>
internal sealed class DecodedReader(short[] samples, OggHeader header) : ISampleReader
{
    private int next;

    public int SampleRate => header.SampleRate;
    public int Channels => header.Channels;
    public bool HasEnded => next == samples.Length;

    public int Read(Span<float> buffer)
    {
        // At the end this is 0 and the buffer stays untouched.
        int count = Math.Min(buffer.Length, samples.Length - next);
        for (int i = 0; i < count; i++)
            buffer[i] = samples[next++] * (1f / short.MaxValue);
        return count;
    }

    public bool Rewind()
    {
        next = 0;
        return true;
    }
}
