namespace Tavi.Game.Stages.Garden;

/// <summary>Sets the sun and raises the moon, and holds the day at noon for a while, so that nights are short.</summary>
internal sealed class Daylight(DayNightTransition day, Transform sun, Transform moon) : Component
{
    private const float NoonSeconds = 35;

    private static readonly Vec2 SunHigh = new(3.7f, 3.55f), SunSet = new(4.6f, -1.6f);
    private static readonly Vec2 MoonLow = new(-2.6f, -1), MoonHigh = new(-1.2f, 3.6f);

    protected override void Enabled() => day.thisTween.OnReverseTweenEnd += HoldNoon;

    protected override void Disabled() => day.thisTween.OnReverseTweenEnd -= HoldNoon;

    protected override void Start() => HoldNoon();

    protected override void Update()
    {
        var setting = Maths.InverseLerp(0, 0.8f, day.Transition);
        sun.LocalPosition = Vec2.Lerp(SunHigh, SunSet, setting);
        sun.Object.Opacity = Maths.InverseLerp(1, 0.8f, setting);
        moon.LocalPosition = Vec2.Lerp(MoonLow, MoonHigh, Maths.InverseLerp(0.3f, 1, day.Transition));
    }

    private void HoldNoon()
    {
        day.thisTween.PauseTween();
        After(NoonSeconds, day.thisTween.ResumeTween);
    }
}
