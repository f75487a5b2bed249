/*
 * Turns the coefficients of one 8×8 block into samples in two passes. Add does the horizontal pass
 * at once, summing scaled cosine rows for each vertical frequency. Flush does the vertical pass,
 * writes or adds the result and clears the sums, so one instance can serve block after block.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tavi.Engine;

/// <summary>The inverse cosine transform of an 8×8 block. Few coefficients are set, so rows are summed as they come.</summary>
internal sealed class DctBlock
{
    private static readonly float[] Cosines = [.. Enumerable.Range(0, 64).Select(i => Cosine(frequency: i / 8, place: i % 8))];

    private readonly Vector256<float>[] rows = new Vector256<float>[8];
    private int rowsInUse;

    public void Add(int index, int value)
    {
        // The low three bits of the index are the horizontal frequency, the rest the vertical one:
        // index 10 adds cosine row 2 to rows[1].
        rows[index >> 3] += Vector256.Create(Cosines, (index & 7) * 8) * value;
        rowsInUse = Math.Max(rowsInUse, (index >> 3) + 1);
    }

    /// <summary>Writes the block into a plane, or adds it to what is there, and starts afresh.</summary>
    public void Flush(Span<byte> target, int stride, bool add)
    {
        for (var y = 0; y < 8; y++)
        {
            var line = target.Slice(y * stride, 8);
            var sum = add ? Load(line) : Vector256<float>.Zero;
            for (var row = 0; row < rowsInUse; row++)
                sum += rows[row] * Cosines[row * 8 + y];
            Store(sum, line);
        }
        Array.Clear(rows);
        rowsInUse = 0;
    }

    private static Vector256<float> Load(ReadOnlySpan<byte> line)
    {
        var words = Vector128.WidenLower(Vector128.CreateScalar(MemoryMarshal.Read<ulong>(line)).AsByte());
        return Vector256.ConvertToSingle(Vector256.WidenLower(words.ToVector256()).AsInt32());
    }

    private static void Store(Vector256<float> values, Span<byte> line)
    {
        // Adding a half before the truncating conversion rounds to nearest. Clamping must come
        // before the narrowing, which keeps only the low bits: 300 would turn into 44.
        var clamped = Vector256.ClampNative(values + Vector256.Create(0.5f), Vector256<float>.Zero, Vector256.Create(255f));
        var whole = Vector256.ConvertToInt32Native(clamped).AsUInt32();
        var words = Vector128.Narrow(whole.GetLower(), whole.GetUpper());
        MemoryMarshal.Write(line, Vector128.Narrow(words, words).AsUInt64().ToScalar());
    }

    private static float Cosine(int frequency, int place) =>
        (float)(Math.Sqrt(frequency == 0 ? 0.125 : 0.25) * Math.Cos((2 * place + 1) * frequency * Math.PI / 16));
}
