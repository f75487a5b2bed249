/*
 * Holds the code tables and constants with which MpegDecoder reads pictures. In a CodeTable run
 * the string is the code of the first value, and the values after it take codes counting down, so
 * their order matters: ("011", [2, 3]) makes 011 mean 2 and 010 mean 3. Bits that no run covers
 * make Read throw.
 */
namespace Tavi.Engine;

/// <summary>What a macroblock carries.</summary>
[Flags]
internal enum Macroblock : byte { Intra = 1, Pattern = 2, Motion = 4, Quantiser = 8 }

/// <summary>The constants of MPEG-1 video (ISO/IEC 11172-2) that I and P pictures need.</summary>
internal static class MpegTables
{
    /// <summary>
    /// Negative, so that neither can be taken for a real increment of 1 to 33. ReadAddressIncrement
    /// passes over stuffing and adds 33 for an escape.
    /// </summary>
    public const int AddressStuffing = -1, AddressEscape = -2;

    /// <summary>Runs that no coefficient has, standing for the two special codes.</summary>
    public const byte EndOfBlock = 64, Escape = 65;

    /// <summary>
    /// Indexed by the four-bit code in the sequence header. The 0 in front leaves code 0 without a
    /// rate, which ReadSequenceHeader refuses.
    /// </summary>
    public static readonly double[] FrameRates = [0, 24000 / 1001.0, 24, 25, 30000 / 1001.0, 30, 50, 60000 / 1001.0, 60];

    /// <summary>
    /// The longest code has 11 bits, so the look-up has 2048 entries. Distances over 33 need
    /// escapes: 40 is one escape and then 7.
    /// </summary>
    public static readonly CodeTable<int> AddressIncrement = new(
        ("1", [1]), ("011", [2, 3]), ("0011", [4, 5]), ("00011", [6, 7]), ("0000111", [8, 9]),
        ("00001011", [10, 11, 12, 13, 14, 15]), ("0000010111", [16, 17, 18, 19, 20, 21]),
        ("00000100011", [22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33]),
        ("00000001111", [AddressStuffing]), ("00000001000", [AddressEscape]));

    /// <summary>
    /// Pattern is absent because an intra macroblock has all six blocks. 00 is no code.
    /// </summary>
    public static readonly CodeTable<Macroblock> IntraPictureTypes = new(
        ("1", [Macroblock.Intra]), ("01", [Macroblock.Intra | Macroblock.Quantiser]));

    /// <summary>
    /// The flags decide what DecodeMacroblock reads next, in the order quantiser, motion, pattern,
    /// blocks. After 00010 it reads all four.
    /// </summary>
    public static readonly CodeTable<Macroblock> PredictedPictureTypes = new(
        ("1", [Macroblock.Motion | Macroblock.Pattern]), ("01", [Macroblock.Pattern]), ("001", [Macroblock.Motion]),
        ("00011", [Macroblock.Intra]), ("00010", [Macroblock.Motion | Macroblock.Pattern | Macroblock.Quantiser]),
        ("00001", [Macroblock.Pattern | Macroblock.Quantiser]), ("000001", [Macroblock.Intra | Macroblock.Quantiser]));

    /// <summary>
    /// One bit for each block: 32, 16, 8 and 4 for luma, 2 for blue, 1 for red. No code gives 0,
    /// because a macroblock without coefficients lacks the Pattern flag instead.
    /// </summary>
    public static readonly CodeTable<int> BlockPattern = new(
        ("111", [60]), ("1101", [4, 8, 16, 32]), ("10011", [12, 48, 20, 40, 28, 44, 52, 56, 1, 61, 2, 62]),
        ("001111", [24, 36, 3, 63]), ("0010111", [5, 9, 17, 33, 6, 10, 18, 34]),
        ("00011111", [7, 11, 19, 35, 13, 49, 21, 41, 14, 50, 22, 42, 15, 51, 23, 43]),
        ("00001111", [25, 37, 26, 38, 29, 45, 53, 57, 30, 46, 54, 58]), ("000000111", [31, 47, 55, 59, 27, 39]));

    /// <summary>A sign bit follows every size but 0.</summary>
    public static readonly CodeTable<int> MotionSize = new(
        ("1", [0]), ("01", [1]), ("001", [2]), ("0001", [3]), ("000011", [4]), ("0000101", [5, 6, 7]),
        ("000001011", [8, 9, 10]), ("0000010001", [11, 12, 13, 14, 15, 16]));

    /// <summary>
    /// How many bits ReadDc reads next for the change; 0 means that the value stays as it was.
    /// Eight bits reach from -255 to 255.
    /// </summary>
    public static readonly CodeTable<int> LumaDcSize = new(
        ("01", [2, 1]), ("110", [4, 3, 0]), ("1110", [5]), ("11110", [6]), ("111110", [7]), ("1111110", [8]));

    /// <summary>
    /// Staying the same is cheaper here than in luma: 00 against 100.
    /// </summary>
    public static readonly CodeTable<int> ChromaDcSize = new(
        ("10", [2, 1, 0]), ("110", [3]), ("1110", [4]), ("11110", [5]), ("111110", [6]), ("1111110", [7]), ("11111110", [8]));

    /// <summary>Zeros to skip and the size of the next coefficient. A sign bit follows all but the special codes.</summary>
    public static readonly CodeTable<(byte Run, byte Level)> Coefficient = new(
        ("11", [(0, 1), (EndOfBlock, 0)]), ("011", [(1, 1)]), ("0101", [(2, 1), (0, 2)]), ("00111", [(3, 1), (4, 1), (0, 3)]),
        ("000111", [(5, 1), (1, 2), (6, 1), (7, 1)]), ("000001", [(Escape, 0)]), ("0000111", [(8, 1), (0, 4), (9, 1), (2, 2)]),
        ("00100111", [(10, 1), (0, 5), (1, 3), (3, 2), (11, 1), (12, 1), (0, 6), (13, 1)]),
        ("0000001111", [(4, 2), (14, 1), (15, 1), (1, 4), (2, 3), (0, 7), (5, 2), (16, 1)]),
        ("000000011111", [(17, 1), (6, 2), (0, 8), (3, 3), (1, 5), (18, 1), (19, 1), (0, 9)]),
        ("000000010111", [(20, 1), (21, 1), (7, 2), (2, 4), (0, 10), (4, 3), (8, 2), (0, 11)]),
        ("0000000011111", [(22, 1), (23, 1), (24, 1), (25, 1), (26, 1), (0, 12), (0, 13), (0, 14)]),
        ("0000000010111", [(0, 15), (1, 6), (1, 7), (2, 5), (3, 4), (5, 3), (9, 2), (10, 2)]),
        ("00000000011111", [(0, 16), (0, 17), (0, 18), (0, 19), (0, 20), (0, 21), (0, 22), (0, 23)]),
        ("00000000010111", [(0, 24), (0, 25), (0, 26), (0, 27), (0, 28), (0, 29), (0, 30), (0, 31)]),
        ("000000000011111", [(1, 8), (1, 9), (1, 10), (1, 11), (1, 12), (1, 13), (1, 14), (0, 32)]),
        ("000000000010111", [(0, 33), (0, 34), (0, 35), (0, 36), (0, 37), (0, 38), (0, 39), (0, 40)]),
        ("0000000000011111", [(27, 1), (28, 1), (29, 1), (30, 1), (31, 1), (11, 2), (12, 2), (13, 2)]),
        ("0000000000010111", [(14, 2), (15, 2), (16, 2), (6, 3), (1, 15), (1, 16), (1, 17), (1, 18)]));

    /// <summary>Where in the 8×8 block each coefficient of the stream belongs.</summary>
    public static ReadOnlySpan<byte> ZigZag =>
    [
        0, 1, 8, 16, 9, 2, 3, 10, 17, 24, 32, 25, 18, 11, 4, 5, 12, 19, 26, 33, 40, 48, 41, 34, 27, 20, 13, 6, 7, 14, 21, 28,
        35, 42, 49, 56, 57, 50, 43, 36, 29, 22, 15, 23, 30, 37, 44, 51, 58, 59, 52, 45, 38, 31, 39, 46, 53, 60, 61, 54, 47, 55,
        62, 63,
    ];

    /// <summary>
    /// Listed in block order, unlike weights in a stream, so they are copied without going through
    /// ZigZag. ReadCoefficients starts intra blocks at place 1, so the first coefficient takes its
    /// factor of 8 from ReadDc.
    /// </summary>
    public static ReadOnlySpan<byte> DefaultIntraWeights =>
    [
        8, 16, 19, 22, 26, 27, 29, 34,
        16, 16, 22, 24, 27, 29, 34, 37,
        19, 22, 26, 27, 29, 34, 34, 38,
        22, 22, 26, 27, 29, 34, 37, 40,
        22, 26, 27, 29, 32, 35, 40, 48,
        26, 27, 29, 32, 35, 40, 48, 58,
        26, 27, 29, 34, 38, 46, 56, 69,
        27, 29, 35, 38, 46, 56, 69, 83,
    ];
}
