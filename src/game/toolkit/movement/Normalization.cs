namespace Tavi.Game.Toolkit;

/// <summary>Maps a range, which must not be empty, to 0..1 and back. Values beyond it are not clamped.</summary>
public static class Normalization
{
    public static float Normalize(float value, float minValue, float maxValue) => (value - minValue) / (maxValue - minValue);
    public static float UnNormalize(float value, float minValue, float maxValue) => (maxValue - minValue) * value + minValue;
}
