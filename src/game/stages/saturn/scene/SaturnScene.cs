using Tavi.Game.Furniture;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Saturn;

/// <summary>Saturn asleep among the stars, with a moon, a probe in the wings and the other planets out of sight.</summary>
public static class SaturnScene
{
    public const string Name = "3-Saturno";

    private static readonly StageView View = new(Rect.Around(Vec2.Zero, new(100, 50)), Size: 4.6f)
    {
        AhaSize = 3.2f,
        MagnifierSize = 1.5f,
        WideSize = 17,
        Background = Color.Hex(0x1b1f4b),
    };

    public static void Build(Scene scene)
    {
        var set = new StageSet(scene, View);
        Space.Add(scene);
        var (planets, moons) = SolarSystem.Add(scene);
        var saturn = Planet.Add(scene);
        var moon = Rocks.AddMoon(scene, at: new(3.3f, -3.1f));
        var centre = scene.Add("Centre");

        var level = scene.Add(SaturnLevelController.ObjectName).Attach(new SaturnLevelController
        {
            saturn = saturn,
            satellite = Probe.Add(set, parkedAt: new(-3.4f, 2.5f), saturn),
            notes = set.Notes(),
            aha = set.Tray,
            ahaController = set.Aha,
            focusCenter = centre.Transform,
            focusSaturnRings = scene.Add("Rings Focus", new Vec2(2.9f, 0.5f)).Transform,
            focusSaturnFace = saturn.Object.Part(Planet.SurfaceName).Transform,
            focusTitan = scene.Add("Moon Focus", moon.Transform.XY + new Vec2(-0.4f, 0.1f)).Transform,
            asteroidPrefab = Rocks.Asteroid(),
            asteroidSpawningPosition = scene.Add("Asteroids", new Vec3(-14, 1.6f, -1)).Transform,
            asteroidSpawningRadius = 2.5f,
            asteroidTarget = moon,
            planetsTweens = planets,
            moonsTweens = moons,
            saturnNote = Space.Sparkle(),
            saturnNoteSprites = ["saturn/icons#charm-1", "saturn/icons#charm-2", "saturn/icons#charm-3"],
            discoveries = set.Book("saturn",
                new(Discoveries.Surface, "saturn/icons#surface"),
                new(Discoveries.Rings, "saturn/icons#rings"),
                new(Discoveries.SixthPlanet, "saturn/icons#sixth"),
                new(Discoveries.Craters, "saturn/icons#craters")),
        });

        AddButtons(set, level);
        set.Follow(centre);
        AddPanning(set);
        PullBackOnNarrowScreens(set);
    }

    /// <summary>
    /// On a screen narrower than this the whole of the planets' view would not fit: the Sun at its edge would be cut,
    /// and lie behind Tavi when she comes to speak. So the view draws back as far as it takes.
    /// </summary>
    private static void PullBackOnNarrowScreens(StageSet set, float narrowest = 1.6f) => set.Scene.Add("Wide View")
        .With(new Watcher(() =>
        {
            var size = View.WideSize * MathF.Max(1, narrowest / set.Camera.Aspect);
            if (size == set.Aha.cameraSecondZoomOutValue) return;
            set.Aha.cameraSecondZoomOutValue = size;
            if (set.Aha.IsSecondZoomOutOn()) set.CameraRig.TargetScale = size;
        }));

    private static void AddButtons(StageSet set, SaturnLevelController level)
    {
        var satellite = set.AddButton(
            "Satellite Button", new("saturn/icons#probe", ButtonColor.Blue, 54), level.InteractionSatellite);
        set.AddButton("Hula Button", new("saturn/icons#hula", ButtonColor.Teal, 56), level.InteractionHulaHoop);
        var asteroids = set.AddButton(
            "Asteroids Button", new("saturn/icons#asteroid", ButtonColor.Orange), level.InteractionAsteroids);
        var song = set.AddButton("Song Button", ButtonFace.Song, level.MusicToggle);
        var telescope = set.AddTechButton("Telescope Button", ButtonFace.Telescope, level.AHATelescopeAction);
        set.AhaButton.Does(set.ToggleAha);
        level.toggleButtons = [satellite.AsToggle(), asteroids.AsToggle(), song.AsToggle(), telescope.AsToggle()];
        Hints.Add(set, level, satellite, asteroids, telescope);
    }

    /// <summary>
    /// Through the telescope swipes add up and linger, so it can be dragged over to the face. Without it they only nudge,
    /// or those made before would send the view off into empty space.
    /// </summary>
    private static void AddPanning(StageSet set)
    {
        set.NudgeBySwipe().Active = false;
        var swipe = set.Camera.Get<TouchGestures2D>();
        var springBack = swipe.Deacceleration;
        swipe.DoNotApplyDeaccelerationWhilePressed = true;
        set.Aha.OnPlayMagnifierEnter += Pan;
        set.Aha.OnPlaySecondZoomOutEnter += Pan;
        set.Aha.OnPlayMagnifierExit += Nudge;
        set.Aha.OnPlaySecondZoomOutExit += Nudge;

        // The telescope must see something beside Saturn too, or the gases would stay once it has looked away.
        set.Scene.Add("Empty Space").OnLayer(Layers.Untouchable).Box(View.Bounds.Size);

        void Pan() => (swipe.CumulativeVelocity, swipe.Deacceleration) = (true, 0.3f);
        void Nudge() => (swipe.CumulativeVelocity, swipe.Deacceleration) = (false, springBack);
    }
}
