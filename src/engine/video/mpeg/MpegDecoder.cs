/*
 * Walks the stream's start-code units and returns a picture as soon as its last macroblock is
 * decoded. A sequence header must come before the first picture, as it sets the size, the frame
 * rate and the weights. BeginPicture swaps the two buffers, so that the last picture becomes the
 * reference, and the slices that follow fill the other. Units that Next has no case for are passed
 * over.
 */
namespace Tavi.Engine;

/// <summary>Decodes MPEG-1 video made of I and P pictures. Whatever is wrong with it is an InvalidDataException.</summary>
internal sealed partial class MpegDecoder(Stream video)
{
    private const byte PictureCode = 0x00, LastSliceCode = 0xAF, SequenceCode = 0xB3, ExtensionCode = 0xB5;
    private const int IntraPicture = 1, PredictedPicture = 2;

    private readonly StartCodeReader units = new(video);
    private readonly byte[] intraWeights = new byte[64], predictedWeights = new byte[64];
    private YuvPicture current = new(0, 0), reference = new(0, 0);
    private bool inPicture, isPredicted, wholeSampleMotion;
    private int motionBits;

    public double FrameRate { get; private set; }

    /// <summary>The next picture, valid until the next call, or null after the last.</summary>
    public YuvPicture? Next()
    {
        while (units.Next(out var code, out var body))
        {
            var bits = new BitReader(body);
            switch (code)
            {
                case SequenceCode:
                    ReadSequenceHeader(ref bits);
                    break;
                case ExtensionCode:
                    throw new InvalidDataException("The film is not MPEG-1.");
                case PictureCode:
                    BeginPicture(ref bits);
                    break;
                case <= LastSliceCode when inPicture:
                    // Slice codes count rows from 1. The picture is complete once a slice ends on
                    // the last address: with 20 columns and 15 rows, 299.
                    inPicture = DecodeSlice(ref bits, row: code - 1) < current.Columns * current.Rows - 1;
                    if (!inPicture)
                        return current;
                    break;
            }
        }
        // The stream may end only between pictures; inPicture is still set if the last macroblock
        // never came.
        return inPicture ? throw new InvalidDataException("The last picture is cut short.") : null;
    }

    private void ReadSequenceHeader(ref BitReader bits)
    {
        int width = bits.Read(12), height = bits.Read(12);
        bits.Skip(4); // shape of a pixel
        // Codes beyond the table give 0, just as code 0 does, and are refused below.
        var rate = MpegTables.FrameRates.ElementAtOrDefault(bits.Read(4));
        bits.Skip(30); // bit rate and buffer size

        if (!ReadWeights(ref bits, intraWeights))
            MpegTables.DefaultIntraWeights.CopyTo(intraWeights);
        if (!ReadWeights(ref bits, predictedWeights))
            Array.Fill(predictedWeights, (byte)16);

        // FrameRate is 0 until the first header. Later headers may bring new weights but must
        // repeat the size, since the buffers and the reference in them stay in use.
        if (FrameRate == 0)
            (current, reference, FrameRate) = (new YuvPicture(width, height), new YuvPicture(width, height), rate);
        if (width == 0 || height == 0 || rate == 0 || width != current.Width || height != current.Height)
            throw new InvalidDataException("The film's size or frame rate is wrong.");
    }

    private static bool ReadWeights(ref BitReader bits, byte[] weights)
    {
        if (!bits.ReadFlag())
            return false;

        // The stream lists weights in zigzag order; they are stored by place in the block, which
        // is how ReadCoefficients looks them up.
        foreach (var index in MpegTables.ZigZag)
            weights[index] = (byte)bits.Read(8);
        return true;
    }

    private void BeginPicture(ref BitReader bits)
    {
        bits.Skip(10); // place in its group
        var type = bits.Read(3);
        bits.Skip(16); // buffer delay
        if (FrameRate == 0 || type is not (IntraPicture or PredictedPicture))
            throw new InvalidDataException("Only films of I and P pictures can be played.");

        (current, reference) = (reference, current);
        inPicture = true;
        isPredicted = type == PredictedPicture;
        if (!isPredicted)
            return;

        wholeSampleMotion = bits.ReadFlag();
        // The number of extra bits in each motion change, 0 to 6. ReadMotion also derives the
        // range from it: 5 + motionBits bits, sign included.
        motionBits = bits.Read(3) - 1;
        if (motionBits < 0)
            throw new InvalidDataException("A picture has no motion range.");

        // Most of a cartoon stands still: start from the last picture, and skipped macroblocks cost nothing.
        current.CopyFrom(reference);
    }
}
