/*
 * Places and fades the sun, moon and dusk each frame from the one value day.Transition. It also
 * pauses that day's tween for 42 seconds at the start and after each reverse run.
 */
namespace Tavi.Game.Stages.Garden;

/// <summary>Sets the sun and raises the moon, and holds the day at noon for a while, so that nights are short.</summary>
internal sealed class Daylight(DayNightTransition day, SceneObject dusk, SceneObject sun, SceneObject moon) : Component
{
    private const float NoonSeconds = 42;

    private static readonly Vec2 SunHigh = new(3.7f, 3.55f), SunSet = new(4.6f, -1.6f);
    private static readonly Vec2 MoonLow = new(-2.6f, -1), MoonHigh = new(-1.2f, 3.6f);

    protected override void Enabled() => day.thisTween.OnReverseTweenEnd += HoldNoon;

    protected override void Disabled() => day.thisTween.OnReverseTweenEnd -= HoldNoon;

    protected override void Start() => HoldNoon();

    protected override void Update()
    {
        // The two ranges overlap so that both are in the sky for a while: at a Transition of 0.5
        // the sun is 0.625 of the way down and the moon 0.29 of the way up.
        var setting = Maths.InverseLerp(0, 0.8f, day.Transition);
        var rising = Maths.InverseLerp(0.3f, 1, day.Transition);
        sun.At(Vec2.Lerp(SunHigh, SunSet, setting)).Faded(Maths.InverseLerp(1, 0.8f, setting)).Active = setting < 1;
        moon.At(Vec2.Lerp(MoonLow, MoonHigh, rising)).Active = rising > 0;
        dusk.Opacity = MathF.Sin(MathF.PI * Maths.InverseLerp(0, 0.9f, day.Transition)) * 0.9f;
    }

    private void HoldNoon()
    {
        day.thisTween.PauseTween();
        After(NoonSeconds, day.thisTween.ResumeTween);
    }
}
