namespace Tavi.Engine;

/// <summary>Cuts a video stream into its units, each of which begins with the bytes 0, 0, 1 and a code.</summary>
internal sealed class StartCodeReader(Stream stream)
{
    private const int LargestUnit = 8 << 20;

    private byte[] buffer = new byte[1 << 16];
    private int start, end;

    private static ReadOnlySpan<byte> Prefix => [0, 0, 1];

    /// <summary>The next unit; its body is valid until the next call. False at the end of the stream.</summary>
    public bool Next(out byte code, out ReadOnlySpan<byte> body)
    {
        var skipped = DistanceToPrefix(0);
        start += skipped;
        var length = DistanceToPrefix(4);
        var found = length >= 4;
        code = found ? buffer[start + 3] : default;
        body = found ? buffer.AsSpan(start + 4, length - 4) : default;
        start += length;
        return found;
    }

    private int DistanceToPrefix(int from)
    {
        do
        {
            if (end - start <= from)
                continue;
            if (buffer.AsSpan((start + from)..end).IndexOf(Prefix) is >= 0 and var index)
                return from + index;
            from = Math.Max(from, end - start - 2);
        }
        while (ReadMore());
        return end - start;
    }

    private bool ReadMore()
    {
        if (end == buffer.Length)
        {
            if (end - start > LargestUnit)
                throw new InvalidDataException("A picture has no end.");

            var roomier = start == 0 ? new byte[buffer.Length * 2] : buffer;
            buffer.AsSpan(start..end).CopyTo(roomier);
            (buffer, start, end) = (roomier, 0, end - start);
        }

        var read = stream.Read(buffer, end, buffer.Length - end);
        end += read;
        return read > 0;
    }
}
