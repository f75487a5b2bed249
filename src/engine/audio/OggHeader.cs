/*
 * Reads the channel count and rate at fixed offsets in the first packet and the length from the
 * last page's granule position, throwing InvalidDataException when a check fails.
 */
using System.Buffers.Binary;

namespace Tavi.Engine;

/// <summary>The format and length of an Ogg Vorbis file, read from its first and last page without decoding.</summary>
internal readonly record struct OggHeader(int SampleRate, int Channels, long Frames)
{
    private const int GranuleOffset = 6;
    private const int SegmentCountOffset = 26;
    private const int SegmentTableOffset = 27;
    private const int ChannelsOffset = 11;
    private const int SampleRateOffset = 12;

    private static ReadOnlySpan<byte> PageMark => "OggS\0"u8;
    private static ReadOnlySpan<byte> FormatMark => "\u0001vorbis"u8;

    public float Seconds => Frames == 0 ? 0 : (float)Frames / SampleRate;

    public static OggHeader Read(ReadOnlySpan<byte> file)
    {
        // The packet follows the segment table, so one segment puts it at 27 + 1 = 28. A file too
        // short to hold the count gets its own length here, which fails the next check.
        int packet = file.Length > SegmentTableOffset ? SegmentTableOffset + file[SegmentCountOffset] : file.Length;
        if (packet + SampleRateOffset + sizeof(int) > file.Length || !file.StartsWith(PageMark) ||
            !file[packet..].StartsWith(FormatMark))
            throw new InvalidDataException("it is not an Ogg Vorbis file");

        int channels = file[packet + ChannelsOffset];
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file[(packet + SampleRateOffset)..]);
        // Leaving out the last 27 bytes keeps the eight-byte read below inside the file. The mark
        // already found at the start guarantees a match.
        int lastPage = file[..^SegmentTableOffset].LastIndexOf(PageMark);
        long frames = BinaryPrimitives.ReadInt64LittleEndian(file[(lastPage + GranuleOffset)..]);
        if (channels is not (1 or 2) || sampleRate <= 0 || frames <= 0)
            throw new InvalidDataException("it holds no mono or stereo sound");
        return new OggHeader(sampleRate, channels, frames);
    }
}
