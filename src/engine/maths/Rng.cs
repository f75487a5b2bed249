namespace Tavi.Engine;

/// <summary>The run's one random source: the same seed and input give the same run.</summary>
public static class Rng
{
    private static readonly PerRun<Random> Source = new(() => new Random(Runtime.Current.Options.Seed));

    /// <summary>A real number in [0, 1].</summary>
    public static float Value => Source.Value.NextSingle();

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Int(int min, int max) => max > min ? Source.Value.Next(min, max) : min;

    /// <summary>A real number between the two, in either order.</summary>
    public static float Real(float min, float max) => min + (max - min) * Value;

    public static bool Chance(float probability) => Value < probability;
    public static T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];
    public static Vec2 Direction() => Vec2.FromAngle(Real(0, 360));
    public static Vec2 In(Rect area) => area.At(new(Value, Value));

    public static Vec3 InUnitSphere()
    {
        while (true)
        {
            var point = new Vec3(Real(-1, 1), Real(-1, 1), Real(-1, 1));
            if (point.LengthSquared <= 1) return point;
        }
    }
}
