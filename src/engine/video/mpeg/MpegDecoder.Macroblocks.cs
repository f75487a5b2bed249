/*
 * Decodes one slice, macroblock by macroblock, into the current picture. DecodeSlice finds each
 * address; DecodeMacroblock reads the type, predicts from the reference if there is motion, then
 * lays up to six blocks over the result through the shared DctBlock. The quantiser, the last DC
 * values and the last motion vector carry over between macroblocks, so bits must be read strictly
 * in stream order.
 */
namespace Tavi.Engine;

internal sealed partial class MpegDecoder
{
    private const int AllBlocks = 0b111111, MidGrey = 128;

    private readonly DctBlock block = new();
    private readonly int[] lastDc = new int[3];
    private int quantiser, motionX, motionY;

    /// <returns>The address of the slice's last macroblock.</returns>
    private int DecodeSlice(ref BitReader bits, int row)
    {
        quantiser = bits.Read(5);
        while (bits.ReadFlag())
            bits.Skip(8); // reserved

        ForgetPredictions();
        // One before the row's first macroblock, since the smallest increment is 1.
        var address = row * current.Columns - 1;
        // A slice ends at 23 zero bits. Peek also supplies zeros past the end of the data, so
        // running out ends it too.
        do
        {
            var increment = ReadAddressIncrement(ref bits);
            if (increment > 1)
                ForgetPredictions();

            address += increment;
            if (address >= current.Columns * current.Rows)
                throw new InvalidDataException("A macroblock lies outside the picture.");
            DecodeMacroblock(ref bits, address % current.Columns, address / current.Columns);
        }
        while (bits.Peek(23) != 0);
        return address;
    }

    private void ForgetPredictions()
    {
        Array.Fill(lastDc, MidGrey);
        motionX = motionY = 0;
    }

    private static int ReadAddressIncrement(ref BitReader bits)
    {
        // Each escape adds 33: one escape and then the code for 2 give 35.
        for (var escaped = 0; ;)
        {
            var increment = MpegTables.AddressIncrement.Read(ref bits);
            if (increment == MpegTables.AddressEscape)
                escaped += 33;
            else if (increment != MpegTables.AddressStuffing)
                return escaped + increment;
        }
    }

    private void DecodeMacroblock(ref BitReader bits, int column, int row)
    {
        var type = (isPredicted ? MpegTables.PredictedPictureTypes : MpegTables.IntraPictureTypes).Read(ref bits);
        var intra = (type & Macroblock.Intra) != 0;
        if ((type & Macroblock.Quantiser) != 0)
            quantiser = bits.Read(5);
        if (!intra)
            Array.Fill(lastDc, MidGrey);

        // The prediction must be in place before the blocks, which only add a difference to it. A
        // predicted macroblock without motion builds on the copy made by BeginPicture.
        if ((type & Macroblock.Motion) != 0)
        {
            motionX = ReadMotion(ref bits, motionX);
            motionY = ReadMotion(ref bits, motionY);
            var scale = wholeSampleMotion ? 2 : 1;
            current.Predict(reference, column, row, motionX * scale, motionY * scale);
        }
        else
        {
            motionX = motionY = 0;
        }

        // The highest of the six bits stands for the first block: 60 is 111100, the four luma
        // blocks without the colour ones.
        var pattern = intra ? AllBlocks : (type & Macroblock.Pattern) != 0 ? MpegTables.BlockPattern.Read(ref bits) : 0;
        for (var i = 0; i < 6; i++)
        {
            if ((pattern & (0b100000 >> i)) == 0)
                continue;

            if (intra)
                ReadDc(ref bits, channel: Math.Max(0, i - 3));
            ReadCoefficients(ref bits, intra);

            var plane = i < 4 ? current.Luma : i == 4 ? current.Blue : current.Red;
            var target = i < 4 ? plane.From(column * 16 + i % 2 * 8, row * 16 + i / 2 * 8) : plane.From(column * 8, row * 8);
            block.Flush(target, plane.Width, add: !intra);
        }
    }

    private int ReadMotion(ref BitReader bits, int previous)
    {
        var change = MpegTables.MotionSize.Read(ref bits);
        if (change == 0)
            return previous;

        var negative = bits.ReadFlag();
        if (motionBits > 0)
            change = ((change - 1) << motionBits) + bits.Read(motionBits) + 1;

        // The sum wraps around within the picture's motion range.
        var spareBits = 32 - 5 - motionBits;
        // With motionBits 0 the range is -16 to 15: 14 plus 3 is 17, which comes out as -15.
        return (previous + (negative ? -change : change)) << spareBits >> spareBits;
    }

    private void ReadDc(ref BitReader bits, int channel)
    {
        var size = (channel == 0 ? MpegTables.LumaDcSize : MpegTables.ChromaDcSize).Read(ref bits);
        if (size > 0)
        {
            var change = bits.Read(size);
            // A leading 1 marks an increase, a leading 0 a decrease: with size 3, 101 is 5 and 010
            // is 2 + 1 - 8 = -5.
            lastDc[channel] += change >> (size - 1) == 1 ? change : change + 1 - (1 << size);
        }
        // The transform scales this coefficient by an eighth, so the factor 8 makes it contribute
        // lastDc itself to each sample.
        block.Add(0, lastDc[channel] * 8);
    }

    private void ReadCoefficients(ref BitReader bits, bool intra)
    {
        var weights = intra ? intraWeights : predictedWeights;
        for (var place = intra ? 1 : 0; ReadRunAndLevel(ref bits, isFirst: place == 0, out var run, out var level); place++)
        {
            place += run;
            if (place > 63)
                throw new InvalidDataException("A block has too many coefficients.");

            var index = MpegTables.ZigZag[place];
            // With quantiser 8 and weight 16, an intra level of 1 gives 2 * 8 = 16, which becomes
            // 15 below; a predicted one gives 3 * 8 = 24, then 23.
            var value = (2 * level + (intra ? 0 : Math.Sign(level))) * quantiser * weights[index] / 16;
            // Odd values keep the rounding of encoder and decoder from drifting apart.
            if ((value & 1) == 0)
                value -= Math.Sign(value);
            block.Add(index, Math.Clamp(value, -2048, 2047));
        }
    }

    private static bool ReadRunAndLevel(ref BitReader bits, bool isFirst, out int run, out int level)
    {
        // A block cannot end before it begins, so there a lone 1 is the commonest coefficient.
        (run, level) = isFirst && bits.Peek(1) == 1 ? ((byte)0, (byte)bits.Read(1)) : MpegTables.Coefficient.Read(ref bits);
        if (run == MpegTables.EndOfBlock)
            return false;

        if (run == MpegTables.Escape)
        {
            run = bits.Read(6);
            // An escaped level carries its own sign, so no sign bit follows. 0 and 128 announce a
            // second byte: 0 then 200 is 200, 128 then 56 is -200.
            level = bits.Read(8) switch { 0 => bits.Read(8), 128 => bits.Read(8) - 256, var small => (sbyte)small };
        }
        else if (bits.ReadFlag())
        {
            level = -level;
        }
        return true;
    }
}
