using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Constellations;

/// <summary>Three friends on a hill at night, under a sky that turns with the seasons.</summary>
public static class ConstellationsScene
{
    public const string Name = "5-Constelacoes";

    private const string Icons = "constellations/icons#";

    /// <summary>Of the hands on buttons: twelve figures to draw leave no time for a longer one.</summary>
    private const float Patience = 0.6f;

    /// <summary>A song gets this long before the hand offers the way on, which ends it.</summary>
    private const float SongSeconds = 1.5f;

    private static readonly StageView View = new(new Rect(-15, -5, 15, 9), Size: 5)
    {
        At = Vec2.Zero,
        AhaSize = 2,
        MagnifierSize = Fireball.ViewSize,
        Background = Color.Hex(0x1b1f4b),
    };

    public static void Build(Scene scene)
    {
        var set = new StageSet(scene, View);
        set.Follow(scene.Add("Overview"));
        scene.Add("Pool").With(Sparks.Pool());
        var sky = Sky.Add(scene);
        var fireball = Fireball.Add(sky, set);
        var fubbo = scene.Add("Fubbo", new Vec2(1.15f, -4.7f)).Scaled(-0.36f, 0.36f).AsFubbo();

        var level = scene.Add("LevelController").Tagged(Tags.Controller).Attach(new ConstellationsLevelController
        {
            skybox = sky,
            seasonBackgroundTweens = [.. Seasons.All.Select(season => Hill.Add(scene, season))],
            starOdrin = Stargazer.OnTheHill(scene.Add("Odrin", new Vec2(-2.3f, -4.55f)).Scaled(0.5f).AsOdrin(), "odrin"),
            starTavi = Stargazer.OnTheHill(scene.Add("Tavi", new Vec2(-0.6f, -4.6f)).Scaled(0.52f).AsTavi(), "tavi"),
            starFubbo = Stargazer.OnTheHill(fubbo, "fubbo").Object,
            starTaviDouble = fireball.Tavi,
            starOdrinDouble = fireball.Odrin,
            sphereStar = fireball.View,
            sphereAnimator = fireball.View.Get<Animator>(),
            musicNotesController = set.Notes(),
            musicNotesParticles = Sparks.NoteBurst(),
            ahaController = set.Aha,
            toggleAhaButton = set.Tray,
            discoveries = set.Book("constellations",
                new(Discoveries.Constellations, Icons + "constellation"),
                new(Discoveries.AllConstellations, Icons + "all"),
                new(Discoveries.SeasonSky, Icons + "orbit"),
                new(Discoveries.SphericStars, Icons + "ball")),
        });
        AddButtons(set, level);
        GuidingHand.Add(scene, level);
        scene.Add(nameof(EmptySky)).With(new EmptySky { level = level });

        // There is only one Tavi: she leaves her friends when she steps forward to speak.
        var announcer = set.Canvas.FindBelow<AchievementCharacter>()!;
        foreach (var tavi in new[] { level.starTavi, level.starTaviDouble })
            tavi.Object.With(new ShownWhile(() => !announcer.IsInSight));
    }

    private static void AddButtons(StageSet set, ConstellationsLevelController level)
    {
        ToggleButtonSprite[] seasons =
        [
            set.AddButton("Summer Button", new(Icons + "summer", ButtonColor.Teal, 54), level.ShowSummer).AsToggle(),
            set.AddButton("Autumn Button", new(Icons + "autumn", ButtonColor.Night, 52), level.ShowAutumn).AsToggle(),
            set.AddButton("Winter Button", new(Icons + "winter", ButtonColor.Blue, 50), level.ShowWinter).AsToggle(),
            set.AddButton("Spring Button", new(Icons + "spring", ButtonColor.Green, 50), level.ShowSpring).AsToggle(),
        ];
        var song = set.AddButton("Song Button", ButtonFace.Song, level.ToggleMusic);
        var telescope = set.AddTechButton("Telescope Button", ButtonFace.Telescope, level.ToggleTelescope);
        level.toggleButtons = [.. seasons, song.AsToggle(), telescope.AsToggle()];
        set.AhaButton.Does(level.ToggleAha);

        // After the first figure, the way to the telescope's look at a star, and back.
        var book = level.discoveries;
        bool WaitsInside() => !book.IsFound(Discoveries.SphericStars);
        set.HintAhaInAndOut(WaitsInside, () => level.ahaController.IsAhaOn()
            || (level.CanZoomIn && !level.isRotating && book.IsFound(Discoveries.Constellations)), Patience);
        telescope.PointAt(() => level.ahaController.IsAhaOn() && !level.isTelescopeOn && WaitsInside(), Patience);

        // No figure comes close while the song plays: after a while, the way back to them.
        song.PointAt(() => level.isMusicPlaying && !book.IsFound(Discoveries.AllConstellations), SongSeconds);
    }
}
