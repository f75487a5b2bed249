namespace Tavi.Engine;

/// <summary>The easing curves of Penner's family. After <see cref="Linear"/> each shape comes as in, out and in-out.</summary>
public enum Ease
{
    Linear,
    QuadIn, QuadOut, QuadInOut,
    CubicIn, CubicOut, CubicInOut,
    QuartIn, QuartOut, QuartInOut,
    QuintIn, QuintOut, QuintInOut,
    SineIn, SineOut, SineInOut,
    ExpoIn, ExpoOut, ExpoInOut,
    CircIn, CircOut, CircInOut,
    ElasticIn, ElasticOut, ElasticInOut,
    BackIn, BackOut, BackInOut,
    BounceIn, BounceOut, BounceInOut,
}

/// <summary>Evaluates an <see cref="Ease"/>.</summary>
public static class Easing
{
    private const int FormsPerShape = 3;
    private const float Overshoot = 1.70158f;
    private const float InOutOvershoot = Overshoot * 1.525f;
    private const float ElasticPeriod = 0.4f;

    /// <summary>The eased form of a progress from 0 to 1. A value that names no curve leaves the progress as it is.</summary>
    public static float Apply(this Ease ease, float k)
    {
        if (ease is <= Ease.Linear or > Ease.BounceInOut) return k;
        if (k is 0 or 1) return k;

        // The out form is the in form turned half round; the in-out form is one of each at half size.
        var form = (ease - Ease.QuadIn) % FormsPerShape;
        var shape = ease - form;
        return form switch
        {
            0 => In(shape, k, Overshoot),
            1 => 1 - In(shape, 1 - k, Overshoot),
            _ when k < 0.5f => In(shape, 2 * k, InOutOvershoot) / 2,
            _ => 1 - In(shape, 2 - 2 * k, InOutOvershoot) / 2,
        };
    }

    private static float In(Ease shape, float k, float overshoot) => shape switch
    {
        Ease.QuadIn => k * k,
        Ease.CubicIn => k * k * k,
        Ease.QuartIn => k * k * k * k,
        Ease.QuintIn => k * k * k * k * k,
        Ease.SineIn => 1 - MathF.Cos(k * MathF.PI / 2),
        Ease.ExpoIn => MathF.Pow(2, 10 * (k - 1)),
        Ease.CircIn => 1 - MathF.Sqrt(1 - k * k),
        Ease.ElasticIn => -MathF.Pow(2, 10 * (k - 1)) * MathF.Sin((k - 1 - ElasticPeriod / 4) * MathF.Tau / ElasticPeriod),
        Ease.BackIn => k * k * ((overshoot + 1) * k - overshoot),
        _ => 1 - Bounces(1 - k),
    };

    // Four parabolas, each bounce a quarter as high as the one before.
    private static float Bounces(float k) => (k * 2.75f) switch
    {
        < 1 and var x => x * x,
        < 2 and var x => (x - 1.5f) * (x - 1.5f) + 0.75f,
        < 2.5f and var x => (x - 2.25f) * (x - 2.25f) + 0.9375f,
        var x => (x - 2.625f) * (x - 2.625f) + 0.984375f,
    };
}
