/*
 * Assembles the whole stage in Build, in an order set by what each piece needs. The sky comes
 * first, because the land, the banana plant and the beds take its day. The seed pack precedes the
 * carousel that feeds it, and both precede the GardenLevelController, which receives the tools,
 * tweens, notes and plant templates. The buttons then call into that level, and the Coach reads
 * the level, beds and book while the game runs.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>Four seed beds in a wooden box, and a banana plant to their left.</summary>
public static class GardenScene
{
    public const string Name = "8-Horta";
    public const string ShovelButton = "Shovel Button", CanButton = "Watering Can Button", SeedsButton = "Seeds Button";
    public const string SongButton = "Song Button", MagnifierButton = "Magnifier Button";

    /// <summary>The height at which everything is rooted, and at which the magnifier cuts the ground open.</summary>
    public const float GroundLevel = -1.3f;

    // On a narrow screen the view leans right, to keep the bed box clear of the tray.
    private const float NarrowLean = 0.7f;

    /// <summary>
    /// Rect takes left, bottom, right and top, so these bounds are 24.8 wide and 10.7 tall. The
    /// banana peel is given the same bounds.
    /// </summary>
    private static readonly StageView View = new(new Rect(-13, -5.6f, 11.8f, 5.1f), Size: 5)
    {
        At = Vec2.Zero,
        AhaSize = 4,
        MagnifierSize = 3.3f,
        Background = Color.Hex(0x8f7fd0),
    };

    /// <summary>From 0 on a screen of 16:9 or wider to 1 at 4:3.</summary>
    public static float Narrowness => Maths.InverseLerp(16f / 9, 4f / 3, Camera.Main.Aspect);

    public static void Build(Scene scene)
    {
        var set = new StageSet(scene, View);
        var day = Sky.Add(scene);
        var groundOpening = Land.Add(scene, day);
        var banana = BananaPlant.Add(scene, day);
        var beds = Beds.Add(scene, day);
        var pack = Tools.AddSeedPack(scene);
        var carousel = SeedCarousel.Add(set, pack);
        var garden = scene.Add("Garden Focus");
        // Works the lean out again as the game runs, so it follows a change of aspect: 0 at 16:9,
        // 0.35 halfway and 0.7 at 4:3.
        garden.With(new Watcher(() => garden.Transform.XY = new Vec2(NarrowLean * Narrowness, 0)));
        // The Coach asks this book whether Roots and Rhizome are found before it points
        // underground, so both entries must stay for its hints to end.
        var book = set.Book("garden",
            new(Discoveries.FirstPlant, "garden/book#first-plant"),
            new(Discoveries.Roots, "garden/book#see-roots"),
            new(Discoveries.Rhizome, "garden/book#rizome-banana"));

        Sprite[] notePictures = ["garden/tools#note-1", "garden/tools#note-2", "garden/tools#note-3"];
        var notes = set.Notes(notePictures);
        notes.notes.scale *= 1.7f;

        // Level and carousel refer to each other. The carousel exists first, so its
        // levelController can only be filled in here. The selector's tween is fetched from the
        // carousel's parent, the panel that slides, and not from the carousel itself.
        var level = carousel.levelController = scene.Add("Garden").Attach(new GardenLevelController
        {
            Shovel = Tools.AddShovel(scene),
            WateringCan = Tools.AddWateringCan(scene),
            SeedPack = pack,
            SeedSelector = carousel,
            SeedSelectorTween2D = carousel.Object.Parent!.Get<Tween2D>(),
            Crops = Plants.Templates(),
            Aha = set.Aha,
            cameraControl = set.CameraRig,
            cameraTargets = [garden.Transform, scene.Add("Beds Focus", new Vec2(1.1f, -1.45f)).Transform],
            SceneSwitchTweens = groundOpening,
            MusicController = notes,
            GardenNotesSprites = notePictures,
            BananaTree = banana,
            BananaTreeAnimator = banana.Get<Animator>(),
            PeelPrefab = BananaPlant.Peel(View.Bounds),
        });

        AddButtons(set, level);
        set.Follow(garden);
        LensPanning.Add(set);
        Coach.Add(set, level, beds, book);
    }

    private static void AddButtons(StageSet set, GardenLevelController level)
    {
        // Each toggle is stored on the level as well as shown, because the Coach takes the place
        // for its hand from these properties.
        level.ShovelToggle = Add(ShovelButton, new("garden/tools#shovel-icon", ButtonColor.Orange, 50), level.ToggleShovel);
        level.WateringCanToggle = Add(CanButton, new("garden/tools#can-icon", ButtonColor.Night, 58), level.ToggleWateringCan);
        level.SeedSelectorToggle = Add(SeedsButton, new("garden/tools#seeds-icon", ButtonColor.Green), level.ToggleSeedSelector);
        level.MusicToggle = Add(SongButton, ButtonFace.Song, level.ToggleMusic);
        level.MagnifierToggle = set.AddTechButton(MagnifierButton, ButtonFace.Magnifier, level.ToggleMagnifier).AsToggle();
        // One press does two things: it switches the level's Aha view and toggles the buttons of
        // the tray.
        set.AhaButton.Does(level.ToggleAha).Does(set.Tray.ToggleButtons);
        set.Aha.OnPlayAhaSFX += HudSounds.Click;

        ToggleButtonSprite Add(string name, ButtonFace face, Action action) => set.AddButton(name, face, action).AsToggle();
    }
}
