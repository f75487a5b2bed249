/*
 * Builds the fixed scenery of the water stage and the moving things that need the stage's
 * controllers. The two halves are called apart: Add runs first, because the controller is given
 * the sky layers it returns, and AddLife runs once the controller and its state component exist.
 * Clouds and butterflies are split between a tween made here and a component that decides when it
 * runs, the far clouds finding theirs through a shared tag.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>The scenery, and the small life that goes on around the cycle.</summary>
internal static class Valley
{
    /// <summary>
    /// The tag joins a band's tween to the component that looks it up. Both bands can share it,
    /// because each component searches its own object.
    /// </summary>
    private const string Art = "water/valley#", Signs = "water/signs#", CrossingTween = "crossing";

    /// <summary>Just wider than the widest view.</summary>
    private const float SkyWidth = 74;

    /// <returns>The layers that fade out, and those that fade in, as the sky clouds over.</returns>
    public static (SceneObject[] Sunny, SceneObject[] Rainy) Add(Scene scene)
    {
        scene.Add("Land").Sprite(Art + "land").AtDepth(Depth.Land);
        Swaying(scene.Add("Reeds", new Vec2(-10.7f, -0.9f)), "reeds", Depth.Shore, degrees: 3);
        Swaying(scene.Add("Leaves", new Vec2(-28.8f, -12)), "leaves-left", Depth.Leaves, degrees: 1);
        Swaying(scene.Add("Leaves", new Vec2(28.8f, -12)), "leaves-right", Depth.Leaves, degrees: 1);

        var grey = WaterStageController.ShadeGrey;
        // Each layer fades to the opposite of the alpha it starts with: the sunny sky from 1 to 0,
        // the rainy sky and the shade from 0 to 1. The fades wait for a cue.
        return (
            [SkyLayer(scene.Add("Sunny Sky"), "sky", Depth.Sky, Color.White)],
            [
                SkyLayer(scene.Add("Rainy Sky"), "rain-sky", Depth.Sky, Color.White.WithAlpha(0)),
                SkyLayer(scene.Add(WaterStageController.ShadeName), "shade", Depth.Shade, new(grey, grey, grey, 0)),
            ]);
    }

    public static void AddLife(Scene scene, WaterStageController stage, AhaController aha)
    {
        // The state component must already be on the stage object, so WaterScene adds the
        // companions before it calls this.
        var state = stage.Get<WaterStageStateController>();
        FarClouds(scene, seconds: 150, (-22, 14.6f, 1.1f), (2, 16, 0.8f), (17.5f, 12.6f, 1.25f), (-38, 12, 0.9f))
            .With(new MovingBackgroundClouds
            {
                waterStateController = state,
                waterStageController = stage,
                tweenTag = CrossingTween,
            });
        // 74 units in 260 seconds is about 0.28 a second, against 0.49 for the band above. Its
        // component ignores the weather, so this band drifts on when the other stands still.
        FarClouds(scene, seconds: 260, (-12, 8.2f, 0.55f), (6, 9, 0.65f), (27, 10.5f, 0.5f))
            .With(new MovingCloudButterfly { tweenTag = CrossingTween });
        AddButterfly(scene, stage, from: -SkyWidth / 2, lowest: -1);
        AddButterfly(scene, stage, from: SkyWidth / 2 + 12, lowest: 2.5f);

        foreach (var at in new Vec2[] { new(-16, -0.6f), new(12.3f, -0.4f), new(-2.2f, -9.9f) })
        {
            scene.Add("Vapour Spot", at).Rig(Signs + "puddle").AtDepth(Depth.Shore).Circle(1.8f, at: new(0, 0.6f))
                .With(new AnalyticsClickableObject()).With(new VaporTouch { controller = stage, ahaController = aha })
                .With(Animator.Looping(2.6, loop => loop.Staggered()
                    .Twinkle("wisp-1..3", 0.25, lag: 0.33).Breathe("wisp-1..3", 0.2, lag: 0.33)));
        }

        // The closer look shows which way the water is going.
        AddArrows(scene, "up", 0.5, () => aha.IsAhaOn() && stage.isEvaporating, new(-7.5f, 3), new(-0.8f, 4), new(5.9f, 3));
        // The rainbow test takes the falling arrows away while the rainbow shows, even if
        // isRaining still holds.
        AddArrows(scene, "down", -0.5, () => aha.IsAhaOn() && stage.isRaining && !stage.isShowingRainbow,
            new(-11, 2.4f), new(9.4f, 2.4f));
    }

    private static void Swaying(SceneObject plant, string picture, int depth, double degrees) =>
        plant.Sprite(Art + picture).AtDepth(depth).With(Animator.Swaying(5, degrees));

    /// <summary>Most of the change comes early, so that the sky is grey by the time the clouds are full.</summary>
    private static SceneObject SkyLayer(SceneObject layer, string picture, int depth, Color color) =>
        layer.Sprite(Art + picture).AtDepth(depth).Tinted(color).With(Tweens.Fade(1 - color.A, 15, Ease.QuartOut).OnCue());

    /// <summary>Each has a twin one sky further back, so that starting over cannot be seen.</summary>
    private static SceneObject FarClouds(Scene scene, float seconds, params (float X, float Y, float Size)[] clouds)
    {
        var band = scene.Add("Far Clouds");
        foreach (var (x, y, size) in clouds)
        {
            band.Add("Far Cloud", new Vec2(x, y)).Scaled(size).Sprite(Art + "far-cloud");
            // A cloud at -22 has its twin at -96. When the band has moved 74 the twin stands at
            // -22, so jumping back to the start leaves the same picture.
            band.Add("Far Cloud", new Vec2(x - SkyWidth, y)).Scaled(size).Sprite(Art + "far-cloud");
        }
        return band.AtDepth(Depth.FarClouds).With(Tweens.MoveX(SkyWidth, seconds).Tagged(CrossingTween));
    }

    private static void AddButterfly(Scene scene, WaterStageController stage, float from, float lowest)
    {
        // It turns round as it sets off, so it waits facing away.
        var butterfly = scene.Add("Butterfly", new Vec2(from, lowest)).Scaled(MathF.Sign(from) * 0.8f, 0.8f);
        butterfly.Add("Rig").Rig("water/butterfly#butterfly").AtDepth(Depth.Butterflies)
            .Looks(new("orange"), new Look("pink").Suffix("-pink"), new Look("violet").Suffix("-violet"))
            .With(Animator.Looping(1.5, loop => loop.Staggered()
                .Bob("flier", 0.4, times: 2).Sway("flier", 9).Breathe("wings", 0.42, times: 4)));

        Curve[] ways =
        [
            Curve.Smooth((0, 0.2f), (0.25f, 0.9f), (0.45f, 0.3f), (0.7f, 1), (1, 0.4f)),
            Curve.Smooth((0, 1), (0.3f, 0), (0.5f, 0.7f), (0.7f, 0.1f), (1, 0.8f)),
        ];
        var room = new Rect(-SkyWidth / 2, lowest, SkyWidth / 2, lowest + 5);
        // The crossing waits until MovingButterfly starts it. The clamps start disabled because
        // they all steer the same Y; MovingButterfly enables one and keeps the others off.
        butterfly.With(Tweens.MoveX(-from, MovingButterfly.CrossingSeconds).OnCue()).With(new MovingButterfly
        {
            waterStageController = stage,
            waterStateController = stage.Get<WaterStageStateController>(),
            movementClamp = [.. ways.Select(way => butterfly.Attach(new MovementClamp2D
            {
                clampingAxis = MovementClamp2D.Axis.Y,
                clampingCurve = way,
                useCustomBoundaries = true,
                boundaries = room,
                IsEnabled = false,
            }))],
        });
    }

    private static void AddArrows(Scene scene, string picture, double bob, Func<bool> shown, params Vec2[] places)
    {
        // The animator sits on the parent, so the arrows of a group bob together: 0.5 for up, -0.5
        // for down. The condition is passed as a function because the stage's state changes after
        // this runs.
        var arrows = scene.Add("Arrows").With(new ShownWhile(shown)).With(Animator.Looping(1.6, loop => loop.Bob("", bob)));
        foreach (var at in places) arrows.Add("Arrow", at).Scaled(0.7f).Sprite(Signs + picture).AtDepth(Depth.Arrows);
    }
}
