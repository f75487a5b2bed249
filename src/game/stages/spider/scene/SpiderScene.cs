/*
 * Sets up the spider stage in one pass through Build. Backdrop and branches come first, then the
 * spider with her web container and rig, the discovery book, the level controller with its
 * prefabs, the buttons, the camera's focus and the hints. The order follows what the steps need:
 * the rig needs the spider, the buttons need the level's methods, and the hints need the spider,
 * level, book and tray. View holds the framing that StageSet and CameraFocus share.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Spider;

/// <summary>A ring of branches at dusk, and a spider waiting in the middle to fill it with a web.</summary>
public static class SpiderScene
{
    public const string Name = "4-Aranha";

    /// <summary>The limbs and the strands: all that silk can hold on to.</summary>
    internal static readonly Layers WebLayer = Layers.Named("Web");

    internal static readonly StageView View = new(Rect.Around(Vec2.Zero, new(24, 12)), Size: 5)
    {
        // CameraFocus goes back to this point outside the Aha mode, and leans away from it on
        // narrow screens.
        At = new(0.3f, 0),
        AhaSize = 3.2f,
        MagnifierSize = 1.85f,
        Background = Color.Hex(0x3b3a8c),
    };

    public static void Build(Scene scene)
    {
        var set = new StageSet(scene, View);
        Dusk.Add(scene);
        Thicket.Add(scene);
        // She starts on the same perch that OriginPosition names. Her box begins as
        // SpiderBearing.Body, which the bearing swaps for the umbrella's shape in the rain.
        var spider = scene.Add(SpiderController.ObjectName, Thicket.Perch.WithZ(SpiderController.WebDepth))
            .Box(SpiderBearing.Body.Size, deep: true)
            .Attach(new SpiderController
            {
                OriginPosition = Thicket.Perch,
                CobWebPrefab = Silk.Strand(),
                CobWebContainer = scene.Add("Web").With(new WebRenderer { SortingLayer = SortingLayer.GameElements, Order = -2 }),
                RayCastLayers = WebLayer,
                NotchImage = Silk.Knot,
            });
        SpiderRig.Dress(spider);
        set.Notes();
        var book = set.Book("spider",
            new(Discoveries.MakeWeb, "spider/icons#web"),
            new(Discoveries.Capture, "spider/icons#capture"),
            new(Discoveries.XRay, "spider/icons#glands"),
            new(Discoveries.EightFeet, "spider/icons#legs"));
        var level = scene.Add("Scripts").Attach(new SpiderLevelController
        {
            FlyPrefab = Visitors.Fly(),
            LeafPrefab = Visitors.Leaf(),
            RainPrefab = Weather.Drop(),
            BackgroundTweenGroup = Weather.AddStorm(scene),
            CobWebHud = Silk.AddBar(set),
            StuckNotes = NotePictures.Webbed,
        });
        var tray = AddButtons(set, level);
        set.Follow(scene.Add("Focus").With(new CameraFocus(spider, set.Aha)));
        SpinningHints.Add(set, spider, level, book, tray);
    }

    /// <summary>The buttons that the hints point at.</summary>
    internal sealed record Tray(RoundButton Fly, RoundButton Rain, RoundButton XRay, RoundButton Magnifier);

    /// <summary>
    /// Buttons and level need each other: the buttons call the level's methods, so the level is
    /// made first and gets its toggles here, once the buttons exist.
    /// </summary>
    private static Tray AddButtons(StageSet set, SpiderLevelController level)
    {
        var fly = set.AddButton("Fly Button", new("spider/icons#fly", ButtonColor.Orange, 54), level.SpawnFly);
        set.AddButton("Leaf Button", new("spider/icons#leaf", ButtonColor.Green), level.SpawnLeaf);
        var rain = set.AddButton("Rain Button", new("spider/icons#rain", ButtonColor.Blue), level.ToggleRain);
        var song = set.AddButton("Song Button", ButtonFace.Song, level.ToggleMusic);
        var xRay = set.AddTechButton("X-Ray Button", ButtonFace.XRay, level.ToggleXRay);
        var magnifier = set.AddTechButton("Magnifier Button", ButtonFace.Magnifier, level.ToggleMagnifier);
        set.AhaButton.Does(level.ToggleAha);
        (level.RainToggleButton, level.MusicToggleButton) = (rain.AsToggle(), song.AsToggle());
        (level.XRayToggleButton, level.MagnifierToggleButton) = (xRay.AsToggle(), magnifier.AsToggle());
        // Leaf and song are left out, as no hint points at them.
        return new(fly, rain, xRay, magnifier);
    }
}
