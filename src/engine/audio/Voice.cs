using System.Numerics;

namespace Tavi.Engine;

/// <summary>The device thread's side of one playing sound: it resamples and adds itself to the mix.</summary>
internal sealed class Voice(ISampleReader reader, float volume)
{
    // Changes of volume, stops and pauses glide for 5 ms, or they would click.
    private const float GainStep = 1 / (0.005f * Mixer.SampleRate);

    // Written by the game's thread.
    public volatile float Volume = volume;
    public volatile bool Loops;
    public volatile bool IsPaused;
    public volatile bool IsStopped;

    // Written by the device's thread.
    public volatile float Seconds;
    public volatile bool HasEnded;
    public volatile Exception? Failure;

    private readonly float[] block = new float[512];
    private readonly double pace = (double)reader.SampleRate / Mixer.SampleRate;
    private int blockLength, blockNext;
    private long framesRead;
    private Vector2 before, from, to, after;
    private double fraction = 3;
    private float gain = volume;

    public void MixInto(Span<Vector2> output)
    {
        bool isStopped = IsStopped;
        float target = isStopped || IsPaused ? 0 : Volume;
        bool holds = isStopped || IsPaused;
        if (holds && framesRead == 0)
            gain = 0;

        for (int i = 0; i < output.Length && !(holds && gain == 0) && Refill(); i++)
        {
            gain = MathF.Abs(target - gain) <= GainStep ? target : gain + MathF.CopySign(GainStep, target - gain);
            output[i] += Interpolate((float)fraction) * gain;
            fraction += pace;
        }

        Seconds = (float)framesRead / reader.SampleRate;
        if (isStopped && (gain == 0 || blockLength == 0))
            HasEnded = true;
    }

    /// <summary>Slides the window of four frames up to the playing position; false when the reader has run dry.</summary>
    private bool Refill()
    {
        for (; fraction >= 1; fraction--)
        {
            if (blockNext == blockLength && !ReadBlock())
                return false;
            (before, from, to) = (from, to, after);
            after = new Vector2(block[blockNext], block[blockNext + reader.Channels - 1]);
            blockNext += reader.Channels;
            framesRead++;
        }
        return true;
    }

    private bool ReadBlock()
    {
        blockNext = 0;
        blockLength = reader.Read(block);
        if (blockLength > 0 || !reader.HasEnded)
            return blockLength > 0;

        if (Loops && framesRead > 0 && reader.Rewind())
        {
            framesRead = 0;
            return ReadBlock();
        }
        HasEnded = true;
        return false;
    }

    // A cubic: straight lines would make speech recorded at half the device's rate sound gritty.
    private Vector2 Interpolate(float t) =>
        from + 0.5f * t * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
