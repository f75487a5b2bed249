/*
 * Builds the storm and the template for a raindrop. AddStorm puts a dark veil, a bank of clouds
 * and a drizzle of particles under one root, each starting invisible with a fade of 1.6 seconds,
 * and returns the tween group attached to that root. Drop makes an object that moves along Fall
 * and destroys itself, and gives its controller a template for the splash.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

/// <summary>The storm's sky, its drops and their splashes.</summary>
internal static class Weather
{
    private const string Art = "spider/rain#";
    private const float GatherSeconds = 1.6f, CloudsAbove = 3;

    private static readonly Color Gloom = Color.Hex(0x222b55).WithAlpha(0.78f);

    /// <summary>Far enough to leave the scene from its top or its right edge.</summary>
    private static readonly Vec2 Fall = new(-6.5f, -13);

    public static Tween2DGroup AddStorm(Scene scene)
    {
        var storm = scene.Add("Storm");
        // A plain fill is much quicker to draw than a picture of the same size.
        var veil = Mesh.Grid(SpiderScene.View.Bounds.Grown(1));
        // Within the background layer the orders 4, 5 and 6 stack the veil, the clouds and the
        // drizzle.
        storm.Add("Gloom").Faded(0).With(Tweens.FadeAll(1, GatherSeconds).OnCue())
            .With(new MeshRenderer(veil) { Color = Gloom, SortingLayer = SortingLayer.Background, Order = 4 });
        var clouds = storm.Add("Clouds").Faded(0).With(Tweens.FadeAll(1, GatherSeconds, Ease.QuadOut).OnCue());
        clouds.Add("Bank", new Vec2(0, CloudsAbove)).Rig(Art + "clouds", SortingLayer.Background, order: 5)
            .With(Animator.Looping(12, wind => wind.Drift("cloud-1..4", 0.5, lag: 0.3)));
        // The emitter runs from the moment it is enabled, even while still invisible. Its
        // particles share the slant of Fall but move at 11 to 15 units a second, against about 29
        // for a drop, which covers 14.5 units in 0.5 seconds.
        storm.Add("Far Rain", new Vec2(3, 6.5f)).Faded(0).With(Tweens.FadeAll(1, GatherSeconds, Ease.CubicIn).OnCue())
            .With(new ParticleEmitter(Art + "drizzle")
            {
                PlayOnEnable = true,
                Loop = true,
                Rate = 170,
                Shape = EmitterShape.Line(15),
                Direction = Fall.Angle,
                Speed = (11, 15),
                Lifetime = 1,
                Size = (0.4f, 0.8f),
                SortingLayer = SortingLayer.Background,
                Order = 6,
            });
        return storm.Attach(new Tween2DGroup());
    }

    public static Template Drop()
    {
        // Growing and fading both take 0.3 seconds; a longer growth would be cut off, since the
        // end of the fade destroys the splash.
        var splash = new SceneObject("Splash").Sprite(Art + "splash", SortingLayer.GameElements, order: 4).Scaled(0.35f)
            .With(Tweens.Scale(1, 0.3f, Ease.CubicOut)).With(Tweens.Fade(0, 0.3f, Ease.QuadIn).ThenDestroy());
        return new Template(new SceneObject("Rain Drop").Sprite(Art + "drop", SortingLayer.GameElements, order: 4)
            .With(Tweens.Move(Fall, 0.5f).Relative().OnCue().ThenDestroy())
            .With(new SpiderRainDrop { SplasHPrefab = new Template(splash) }));
    }
}
