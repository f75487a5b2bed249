using NLayer;

namespace Tavi.Engine;

/// <summary>Decodes a film's MP3 track into a feed, a little at a time.</summary>
internal sealed class FilmSound
{
    /// <summary>The silence that encoding and decoding put before the first real sample.</summary>
    private const int CodecDelay = 1105;

    private readonly MpegFile track;
    private readonly float[] samples = new float[4096];
    private long position = -CodecDelay;
    private bool hasEnded;

    public FilmSound(Stream stream)
    {
        track = new MpegFile(stream);
        Feed = new SoundFeed(track.SampleRate, track.Channels);
    }

    public SoundFeed Feed { get; }

    public void DecodeUntil(double seconds)
    {
        while (!hasEnded && position < seconds * Feed.SampleRate)
        {
            var count = track.ReadSamples(samples, 0, samples.Length);
            var dropped = (int)Math.Clamp(-position * Feed.Channels, 0, count);
            Feed.Write(samples.AsSpan(dropped..count));
            position += count / Feed.Channels;
            hasEnded = count == 0;
        }
        if (hasEnded)
            Feed.Complete();
    }
}
