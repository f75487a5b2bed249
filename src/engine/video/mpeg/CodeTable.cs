namespace Tavi.Engine;

/// <summary>A variable-length code, decoded with one look-up.</summary>
internal sealed class CodeTable<T> where T : struct
{
    private readonly int longest;
    private readonly (byte Length, T Value)[] entries;

    /// <param name="runs">Each run gives the code of its first value; the codes of the others count down from it.</param>
    public CodeTable(params (string FirstCode, T[] Values)[] runs)
    {
        longest = runs.Max(run => run.FirstCode.Length);
        entries = new (byte, T)[1 << longest];
        foreach (var (firstCode, values) in runs)
        {
            var code = Convert.ToInt32(firstCode, 2);
            var spareBits = longest - firstCode.Length;
            foreach (var value in values)
                entries.AsSpan(code-- << spareBits, 1 << spareBits).Fill(((byte)firstCode.Length, value));
        }
    }

    public T Read(ref BitReader bits)
    {
        var (length, value) = entries[bits.Peek(longest)];
        if (length == 0)
            throw new InvalidDataException("A picture holds an unknown code.");

        bits.Skip(length);
        return value;
    }
}
