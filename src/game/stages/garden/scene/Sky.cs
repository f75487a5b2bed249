/*
 * Creates the day's clock and all that shows in the sky, and returns the clock for others to
 * register with. The day and night sprites are handed to it as two groups, one for each end of the
 * transition. Daylight goes on the clock's own object and takes charge of the sun, the moon and
 * the dusk, so it is added once those exist.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>The two skies, what moves in them, and the clock that turns one into the other.</summary>
internal static class Sky
{
    private const string Art = "garden/sky#";
    private const float DuskSeconds = 11;

    public static DayNightTransition Add(Scene scene)
    {
        // The tween loops, but Daylight pauses it at the end of each reverse run, so the 11
        // seconds do not include the hold at noon.
        var day = scene.Add("Day and Night").With(Tweens.Value(DuskSeconds, Ease.SineInOut).Looping())
            .Attach(new DayNightTransition { NightColor = Color.Hex(0x9496dc) });

        var dome = scene.Add("Sky");
        var night = dome.Add("Night").Sprite(Art + "night", SortingLayer.Background);
        var blue = dome.Add("Day").Sprite(Art + "day", SortingLayer.Background);
        var dusk = dome.Add("Dusk").Sprite(Art + "dusk", SortingLayer.Background).Faded(0);
        var stars = dome.Add("Stars").Rig(Art + "stars", SortingLayer.Background)
            .With(Animator.Looping(3.1, loop => loop.Pulse("star-1..16", -0.45, lag: 0.37)));
        var moon = dome.Add("Moon").Sprite(Art + "moon", SortingLayer.Background)
            .Wriggles(Clips.Squeak, radius: 0.8f, default, 6, loop => loop.Sway("", 6));
        var sun = dome.Add("Sun").Rig(Art + "sun", SortingLayer.Background)
            .Wriggles(Clips.Squeak, radius: 1, default, 5, loop => loop
                .Turn("rays", (0, 0), (5, -30, Ease.Linear)).Pulse("rays", 0.06, times: 2).Blink("sun-eyes"));
        var clouds = dome.Add("Clouds").Rig(Art + "clouds", SortingLayer.Background)
            .With(Animator.Looping(40, loop => loop.Drift("cloud-1..5", 0.6, lag: 0.27)));

        // The pattern is shared by three motions whose lags differ, so that the fireflies neither
        // move nor glow together.
        const string flies = "firefly-1..9";
        var fireflies = scene.Add("Fireflies").Rig(Art + "fireflies", SortingLayer.GameElements, order: 2)
            .With(Animator.Looping(9, loop => loop
                .Drift(flies, 0.6, lag: 0.3).Bob(flies, 0.3, times: 2, lag: 0.43).Twinkle(flies, 0.15, times: 4, lag: 0.6)));
        // The bee turns round at 2 and 6 seconds, a quarter and three quarters of the way through
        // its loop, and each flip takes a tenth of a second.
        var bee = scene.Add("Bee", new Vec2(-7.6f, 1.7f)).Rig("garden/land#bee", SortingLayer.Default, order: 1)
            .With(Animator.Looping(8, loop => loop
                .Drift("", 0.7).Bob("", 0.35, times: 2).Sway("", 10, times: 2).Breathe("bee-wings", 0.3, times: 90)
                .ScaleX("", (1.95, 1), (2.05, -1), (5.95, -1), (6.05, 1))));

        // Renderers are collected at this moment, so a sprite added to one of these objects later
        // would not join the change. The sun and the dusk are left out, because Daylight fades
        // them itself.
        day.StartingSprites.AddRange(SpritesOf(blue, clouds, bee));
        day.EndingSprites.AddRange(SpritesOf(night, stars, moon, fireflies));
        day.Object.With(new Daylight(day, dusk, sun, moon));
        return day;
    }

    private static IEnumerable<SpriteRenderer> SpritesOf(params SceneObject[] things) =>
        things.SelectMany(thing => thing.AllBelow<SpriteRenderer>());
}
