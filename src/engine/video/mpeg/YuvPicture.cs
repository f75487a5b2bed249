/*
 * Holds one decoded frame as three sample planes and turns it into pixels for display. The
 * constructor rounds the size up to whole 16 by 16 macroblocks, so decoding can fill complete
 * blocks; CopyFrom and Predict take samples from another picture, plane by plane. ToRgba comes
 * last and reads only the visible Width by Height, leaving the padding out.
 */
namespace Tavi.Engine;

/// <summary>A decoded picture: full brightness, colour at half size, padded to whole macroblocks.</summary>
internal sealed class YuvPicture
{
    public YuvPicture(int width, int height)
    {
        (Width, Height, Columns, Rows) = (width, height, (width + 15) / 16, (height + 15) / 16);
        Luma = new SamplePlane(Columns * 16, Rows * 16);
        Blue = new SamplePlane(Columns * 8, Rows * 8);
        Red = new SamplePlane(Columns * 8, Rows * 8);
    }

    public int Width { get; }
    public int Height { get; }
    public int Columns { get; }
    public int Rows { get; }
    public SamplePlane Luma { get; }
    public SamplePlane Blue { get; }
    public SamplePlane Red { get; }

    public void CopyFrom(YuvPicture other)
    {
        Luma.CopyFrom(other.Luma);
        Blue.CopyFrom(other.Blue);
        Red.CopyFrom(other.Red);
    }

    /// <summary>
    /// Column and row count macroblocks, not pixels. Colour planes have half the resolution, so
    /// both position and motion are halved for them; the division drops the fraction towards zero,
    /// so a motion of 3 becomes 1 and -3 becomes -1.
    /// </summary>
    public void Predict(YuvPicture reference, int column, int row, int motionX, int motionY)
    {
        Luma.Predict(reference.Luma, column * 16, row * 16, 16, motionX, motionY);
        Blue.Predict(reference.Blue, column * 8, row * 8, 8, motionX / 2, motionY / 2);
        Red.Predict(reference.Red, column * 8, row * 8, 8, motionX / 2, motionY / 2);
    }

    /// <summary>Converts from the studio range of BT.601 to opaque RGBA bytes, in 16-bit fixed point.</summary>
    public void ToRgba(Span<uint> pixels)
    {
        // Needs room for at least Width * Height pixels, or Slice throws. Each colour sample
        // serves a block of 2 by 2 pixels.
        for (var y = 0; y < Height; y++)
        {
            var line = pixels.Slice(y * Width, Width);
            Span<byte> luma = Luma.From(0, y), blue = Blue.From(0, y / 2), red = Red.From(0, y / 2);
            for (var x = 0; x < line.Length; x++)
            {
                // Adding 32768, half of 65536, makes the later shift round to nearest: luma 235
                // gives 219 * 76309 + 32768, which shifts down to 255.
                int light = (luma[x] - 16) * 76309 + 32768, cb = blue[x >> 1] - 128, cr = red[x >> 1] - 128;
                line[x] = Channel(light + 104597 * cr)
                    | Channel(light - 25675 * cb - 53279 * cr) << 8
                    | Channel(light + 132201 * cb) << 16
                    | 0xFF000000;
            }
        }
    }

    /// <summary>
    /// Clamps after the shift, since strong colours overshoot and luma below 16 gives a negative
    /// value.
    /// </summary>
    private static uint Channel(int value) => (uint)Math.Clamp(value >> 16, 0, 255);
}
