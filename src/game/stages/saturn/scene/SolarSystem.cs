/*
 * Builds the planets and the moons as two rigs whose bodies start at scale zero and grow when
 * cued. Add returns a tween group for each, which SaturnScene hands to the level controller as the
 * means to start them.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Saturn;

/// <summary>The Sun, the other planets and Saturn's moons, which pop up one after another in the wide view.</summary>
internal static class SolarSystem
{
    private const string Art = "saturn/planets#";
    private const string Worlds = "mercury, venus, earth, mars, jupiter, uranus, neptune";
    private const string Eyes =
        "sun-eyes, mercury-eyes, venus-eyes, earth-eyes, mars-eyes, jupiter-eyes, uranus-eyes, neptune-eyes";

    public static (Tween2DGroup Planets, Tween2DGroup Moons) Add(Scene scene)
    {
        var planets = PoppingUp(scene.Add("Planets").Rig(Art + "planets")).With(Animator.Looping(12, loop => loop
            .Turn("rays", (0, 0), (12, 45, Ease.Linear)).Sway(Worlds, 7, times: 3, lag: 0.23)
            .Blink(Eyes, at: 3).Blink(Eyes, at: 8)));
        // Added after PoppingUp has gone through the children, so the orbits fade in and do not
        // grow with the planets.
        planets.Add("Orbits").Sprite(Art + "orbits", order: -1).Faded(0).With(Tweens.FadeAll(1, 0.7f, Ease.CubicIn).OnCue());

        var moons = PoppingUp(scene.Add("Moons").Rig(Art + "moons"))
            .With(Animator.Looping(5, loop => loop.Bob("moon-1..5", 0.14, lag: 0.3)));
        return (planets.Attach(new Tween2DGroup()), moons.Attach(new Tween2DGroup()));
    }

    private static SceneObject PoppingUp(SceneObject group)
    {
        // The duration grows with the index: 0.6 seconds for the first body, 0.68 for the second,
        // 1.16 for the eighth.
        foreach (var (index, body) in group.Transform.Children.Index())
            body.Object.Scaled(0).With(Tweens.Scale(1, 0.6f + 0.08f * index, Ease.BackInOut).OnCue());
        return group;
    }
}
