namespace Tavi.Engine;

/// <summary>A function through (time, value) keys, in straight lines or eased from key to key; level beyond its ends.</summary>
public sealed class Curve : Asset
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool eased;

    private Curve((float Time, float Value)[] keys, bool eased) => (this.keys, this.eased) = (keys, eased);

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, eased: false);
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, eased: true);

    public float At(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time) continue;
            var t = Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time);
            return Maths.Lerp(keys[i - 1].Value, keys[i].Value, eased ? Maths.Smooth(t) : t);
        }
        return keys[^1].Value;
    }
}
