using System.Buffers.Binary;

namespace Tavi.Engine;

/// <summary>Reads bits, most significant first. Past the end it sees zeros, but refuses to move there.</summary>
internal ref struct BitReader(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> bytes = bytes;
    private int position;

    /// <summary>The next 1 to 24 bits, without consuming them.</summary>
    public readonly int Peek(int count)
    {
        var rest = bytes[(position >> 3)..];
        if (!BinaryPrimitives.TryReadUInt32BigEndian(rest, out var word))
        {
            for (var i = 0; i < rest.Length; i++)
                word |= (uint)rest[i] << (24 - 8 * i);
        }
        return (int)(word << (position & 7) >> (32 - count));
    }

    public void Skip(int count)
    {
        position += count;
        if (position > bytes.Length * 8)
            throw new InvalidDataException("A picture is cut short.");
    }

    public int Read(int count)
    {
        var value = Peek(count);
        Skip(count);
        return value;
    }

    public bool ReadFlag() => Read(1) == 1;
}
