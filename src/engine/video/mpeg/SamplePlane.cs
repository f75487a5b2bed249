namespace Tavi.Engine;

/// <summary>One channel of a picture: brightness, or one of the two colour differences.</summary>
internal sealed class SamplePlane(int width, int height)
{
    private readonly byte[] samples = new byte[width * height];

    public int Width => width;

    public Span<byte> From(int x, int y) => samples.AsSpan(y * width + x);

    public void CopyFrom(SamplePlane other) => other.samples.CopyTo(samples, 0);

    /// <summary>Fills a square with the one that lies a motion vector (in half samples) away in the reference.</summary>
    public void Predict(SamplePlane reference, int x, int y, int size, int motionX, int motionY)
    {
        int left = x + (motionX >> 1), top = y + (motionY >> 1), halfRight = motionX & 1, halfDown = motionY & 1;
        if (left < 0 || top < 0 || left + size + halfRight > width || top + size + halfDown > height)
            throw new InvalidDataException("A motion vector points outside the picture.");

        for (var row = 0; row < size; row++)
        {
            var target = From(x, y + row)[..size];
            var upper = reference.From(left, top + row);
            if ((halfRight | halfDown) == 0)
            {
                upper[..size].CopyTo(target);
                continue;
            }

            var lower = reference.From(left, top + row + halfDown);
            for (var i = 0; i < target.Length; i++)
                target[i] = (byte)((upper[i] + upper[i + halfRight] + lower[i] + lower[i + halfRight] + 2) >> 2);
        }
    }
}
