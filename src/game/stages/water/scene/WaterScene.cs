/*
 * Assembles the water stage from the pieces that its other classes build. Build makes the stage
 * set and the discovery book, then AddCycle creates the controller with its pool, sun, clouds,
 * flowers and rainbow, and AddCompanions puts the helper components on the same object. The
 * valley's life, the rain area, the object pool and the buttons follow, because they take the
 * finished controller or things it holds.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>A valley with a pool and a row of flowers, the sun behind its hills and two clouds waiting to form.</summary>
public static class WaterScene
{
    public const string Name = "6-Agua";

    private const string Icons = "water/icons#";

    // The endless cycle steps back a little from the closer look, to keep both the pool and the clouds in sight.
    private static readonly StageView View = new(new Rect(-34, -10.8f, 34, 18.02f), Size: 14.4f)
    {
        AhaSize = 10.4f,
        MagnifierSize = 12.4f,
        Background = Color.Hex(0x9cbfe2),
    };

    /// <summary>
    /// The homes serve twice: as the clouds' starting places, and for the separate marker objects
    /// that the controller keeps as their original positions.
    /// </summary>
    private static readonly Vec2 LeftHome = new(-13.3f, 9), RightHome = new(9.6f, 11.6f), LensAt = new(0.2f, 3);

    public static void Build(Scene scene)
    {
        var set = new StageSet(scene, View, pauseIsMenuButton: true);
        // The swipe nudge is set up here but starts switched off.
        set.NudgeBySwipe(0.12f).Active = false;
        var book = set.Book("water",
            new(Discoveries.Sun, Icons + "book-sun"),
            new(Discoveries.Rain, Icons + "book-rain"),
            new(Discoveries.Rainbow, Icons + "book-rainbow"),
            new(Discoveries.Composition, Icons + "book-colours"));

        // The order matters: the companions need the controller, and Valley.AddLife asks it for
        // the state component that AddCompanions attaches.
        var stage = AddCycle(set);
        AddCompanions(set, stage);
        Valley.AddLife(scene, stage, set.Aha);
        Clouds.AddRainArea(scene, stage.clouds);
        scene.Add("Wet Fingers").With(new RainInteractionManager());
        // The steam and raindrop prefabs are taken from the stage, so the pool and the controller
        // hold the same two objects rather than separately built ones.
        scene.Add("Object Pool").With(new ObjectPooler
        {
            prefabs = [stage.steam, stage.raindrop, Droplets.WetFinger(), Droplets.Ripple(), Droplets.VaporCloud()],
        });
        WaterButtons.Add(set, stage, book);
    }

    private static WaterStageController AddCycle(StageSet set)
    {
        var scene = set.Scene;
        var (sunny, rainy) = Valley.Add(scene);
        // Left comes first: the controller's cloud1 fields are filled from index 0 and its cloud2
        // fields from index 1. The raindrop positions follow the same order, the left cloud's
        // spouts before the right's.
        CloudWaterStage[] clouds = [Clouds.Add(scene, "Left Cloud", LeftHome), Clouds.Add(scene, "Right Cloud", RightHome)];
        var steam = scene.Add("Steam", Pool.Middle + Vec2.Up);
        (float X, float Y, float Tilt)[] vents =
            [(-6, -1, 30), (-5, 0.8f, 36), (-3.4f, 1.6f, 30), (3.4f, 1.6f, -24), (5, 0.8f, -28), (6, -1, -20)];

        return scene.Add(WaterStageController.ObjectName).Attach(new WaterStageController
        {
            waterPool = Pool.Add(scene, set.Aha),
            sun = Sun.Add(scene),
            clouds = clouds,
            flowers = Flowers.Add(scene),
            rainbow = Rainbow.Add(scene, LensAt),
            steam = Droplets.Puff(),
            raindrop = Droplets.Raindrop(),
            musicNotesController = set.Notes(),
            sunBackground = sunny,
            rainyBackground = rainy,
            steamParticles = steam.Attach(Droplets.Steam()),
            cloud1RainParticles = clouds[0].Object.FindBelow<ParticleEmitter>()!,
            cloud2RainParticles = clouds[1].Object.FindBelow<ParticleEmitter>()!,
            aguaNoteHitParticles = Droplets.NoteSplash(),
            steamPositions = [.. vents.Select(vent => steam.Add("Vent", new Vec2(vent.X, vent.Y)).Turned(vent.Tilt).Transform)],
            raindropPositions = [.. clouds.SelectMany(cloud => cloud.Object.Part("Spouts").Transform.Children)],
            cloud1OriginalPosition = scene.Add("Left Home", LeftHome).Transform,
            cloud2OriginalPosition = scene.Add("Right Home", RightHome).Transform,
        });
    }

    /// <summary>
    /// The aha component gets bare focus points instead of the real objects, and its sun field
    /// holds the point named for the rainbow.
    /// </summary>
    private static void AddCompanions(StageSet set, WaterStageController stage) => stage.Object
        .With(new WaterStageStateController
        {
            waterPool = stage.waterPool,
            sun = stage.sun,
            clouds = stage.clouds,
            flowers = stage.flowers,
        })
        .With(new WaterStageAudioController
        {
            pauseToggleMenuButton = set.PauseButton.Object.Get<ToggleMenuButton>(),
            achievementsToggleMenuButton = set.Buttons.Part(ToggleMenuButton.BookButtonName).Get<ToggleMenuButton>(),
        })
        .With(new WaterStageAha
        {
            ahaController = set.Aha,
            waterPool = set.Scene.Add("Pool Focus", new Vec2(0, -3)).Transform,
            sun = set.Scene.Add("Rainbow Focus", new Vec2(1.4f, 6.4f)).Transform,
            clouds = set.Scene.Add("Clouds Focus", new Vec2(0, 6.5f)).Transform,
        });
}
