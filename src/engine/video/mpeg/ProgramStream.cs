namespace Tavi.Engine;

/// <summary>Takes an MPEG-1 program stream apart into its tracks, reading it once from front to back.</summary>
internal sealed class ProgramStream(Stream source)
{
    public const int FirstSoundTrack = 0xC0, VideoTrack = 0xE0;

    private const int EndCode = 0xB9, PackCode = 0xBA;

    private readonly Dictionary<int, Queue<ArraySegment<byte>>> waiting = [];
    private readonly byte[] header = new byte[8];

    /// <summary>One track as a stream of its own. Open all before reading any: packets of other tracks are dropped.</summary>
    public Stream Open(int track) => new Track(this, waiting[track] = new Queue<ArraySegment<byte>>());

    /// <summary>Reads on until the track has a packet, but only so far: a film need not have the track at all.</summary>
    public bool Has(int track)
    {
        const int lookAhead = 500;
        for (var i = 0; i < lookAhead && waiting[track].Count == 0 && ReadPacket(); i++) { }
        return waiting[track].Count > 0;
    }

    private bool ReadPacket()
    {
        var code = ReadStartCode();
        if (code is < 0 or EndCode)
            return false;

        if (code == PackCode)
        {
            ReadExactly(header);
            return header[0] >> 4 == 2 ? true : throw new InvalidDataException("The film is not MPEG-1.");
        }

        ReadExactly(header.AsSpan(0, 2));
        var packet = new byte[header[0] << 8 | header[1]];
        ReadExactly(packet);
        if (waiting.TryGetValue(code, out var queue))
            queue.Enqueue(Payload(packet));
        return true;
    }

    private int ReadStartCode()
    {
        int zeros = 0, next;
        while ((next = source.ReadByte()) == 0)
            zeros++;
        if (next < 0)
            return -1;

        var code = source.ReadByte();
        return zeros >= 2 && next == 1 && code >= EndCode ? code : throw new InvalidDataException("This is not a film.");
    }

    private void ReadExactly(Span<byte> bytes)
    {
        if (source.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length)
            throw new InvalidDataException("The film is cut short.");
    }

    // Both tracks start together and never pause, so their time stamps say nothing new and are skipped.
    private static ArraySegment<byte> Payload(byte[] packet)
    {
        var at = Math.Max(0, packet.AsSpan().IndexOfAnyExcept((byte)0xFF));
        if (packet.ElementAtOrDefault(at) >> 6 == 1)
            at += 2; // buffer size
        at += (packet.ElementAtOrDefault(at) >> 4) switch { 2 => 5, 3 => 10, _ => 1 };
        return at <= packet.Length ? new(packet, at, packet.Length - at) : throw new InvalidDataException("A packet is damaged.");
    }

    private sealed class Track(ProgramStream program, Queue<ArraySegment<byte>> packets) : ForwardStream
    {
        private ArraySegment<byte> rest = ArraySegment<byte>.Empty;

        protected override int ReadNext(ArraySegment<byte> buffer)
        {
            while (rest.Count == 0)
            {
                if (packets.TryDequeue(out var packet))
                    rest = packet;
                else if (!program.ReadPacket())
                    return 0;
            }

            var count = Math.Min(buffer.Count, rest.Count);
            rest[..count].CopyTo(buffer);
            rest = rest[count..];
            return count;
        }
    }
}
