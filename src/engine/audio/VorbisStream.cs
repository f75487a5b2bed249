using NVorbis;

namespace Tavi.Engine;

/// <summary>Decodes a clip as it plays.</summary>
internal sealed class VorbisStream(byte[] file, OggHeader header) : ISampleReader
{
    // Setting a decoder up takes milliseconds that neither the game nor the device can spare.
    private Task<VorbisReader> decoder = Prepare(file);
    private Task<VorbisReader>? nextPass;

    public int SampleRate => header.SampleRate;
    public int Channels => header.Channels;
    public bool HasEnded { get; private set; }

    public static short[] DecodeAll(byte[] file, OggHeader header)
    {
        using var reader = Open(file);
        var samples = new short[header.Frames * header.Channels];
        Span<float> block = stackalloc float[2048];
        for (int filled = 0; filled < samples.Length;)
        {
            int count = Math.Min(reader.ReadSamples(block), samples.Length - filled);
            if (count == 0)
                break;
            foreach (float sample in block[..count])
                samples[filled++] = (short)(sample * short.MaxValue);
        }
        return samples;
    }

    public int Read(Span<float> buffer)
    {
        // A device cannot wait for the decoder; a recording on a simulated clock must.
        if (!decoder.IsCompleted && Runtime.IsRealTime)
            return 0;

        // A second decoder stands ready, so that a loop closes without a gap.
        nextPass ??= Prepare(file);
        int count = decoder.GetAwaiter().GetResult().ReadSamples(buffer);
        HasEnded = count == 0;
        return count;
    }

    public bool Rewind()
    {
        decoder = nextPass ?? decoder;
        nextPass = null;
        HasEnded = false;
        return true;
    }

    private static Task<VorbisReader> Prepare(byte[] file) => Task.Run(() => Open(file));

    private static VorbisReader Open(byte[] file) => new(new MemoryStream(file, writable: false), closeOnDispose: true);
}
