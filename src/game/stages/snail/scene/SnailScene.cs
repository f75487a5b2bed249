/*
 * Puts the stage together from what SnailRig, Garden and Tools build. The order follows what each
 * step needs: the crawler, then the snail that rides it, then the scenery and tools that are
 * handed the snail, then the controller that is handed the snail and the tools. The touch
 * components and the buttons come last, because they call the controller. AddButtons also fills
 * the controller's toggle arrays and picks what the camera follows.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Snail;

/// <summary>
/// A snail on the garden floor. The camera strolls along with it, so it is never out of view or under the tray.
/// </summary>
public static class SnailScene
{
    /// <summary>
    /// Keys builds its prefix from this, so a new name also renames the stage's analytics entries.
    /// </summary>
    public const string Name = "1-Caracola";

    private static readonly StageView View = new(Rect.Around(Vec2.Zero, new(30, 9.1f)), Size: 4.5f)
    {
        AhaSize = 2.8f,
        MagnifierSize = 1.9f,
    };

    public static void Build(Scene scene)
    {
        var set = new StageSet(scene, View);
        var nudge = set.NudgeBySwipe();
        var snail = SnailRig.Add(scene, Garden.AddCrawler(scene), set.Aha);
        Garden.Add(scene, snail.Object);
        var (spray, flashlight) = (Tools.AddSpray(scene, snail.Transform), Tools.AddFlashlight(scene, snail.Transform));

        var stage = scene.Add(CaracolaStageController.ObjectName).Attach(new CaracolaStageController
        {
            caracola = snail.Object,
            caracolaMouth = snail.Object.Add("Mouth", new Vec2(-1.47f, 1.5f)),
            waterSpray = spray,
            flashlight = flashlight,
            flashlightLight = flashlight.Part(Tools.BeamName),
            flashlightOn = Tools.TorchOn,
            flashlightOff = Tools.TorchOff,
            leaf = Tools.AddLeaf(scene),
            musicShell = Tools.LittleShell(),
            ahaController = set.Aha,
            musicNotesController = set.Notes(),
            achievmentManager = set.Book("snail",
                new(Discoveries.Flashlight, "snail/tools#hiding-icon"),
                new(Discoveries.Leaf, "snail/tools#nibbled-icon")),
        });
        flashlight.With(new FlashlightTouch { caracolaStageController = stage, cameraOffset = nudge });
        spray.With(new SprayTouch
        {
            caracolaStageController = stage,
            cameraOffset = nudge,
            sprayTrigger = spray.Part("lever"),
            waterDropParticle = spray.FindBelow<ParticleEmitter>()!,
        });
        stage.Object.With(OwnSounds(stage.Object));
        AddButtons(set, stage, snail);
    }

    /// <summary>
    /// One source for each kind of sound, so that they can play at once; only the music loops.
    /// </summary>
    private static CaracolaAudioController OwnSounds(SceneObject holder) => new()
    {
        musicSource = holder.Attach(new AudioSource { Loop = true }),
        effectsSource = holder.Attach(new AudioSource()),
        voiceSource = holder.Attach(new AudioSource()),
        backgroundMusic = ClipLibrary.Named(AudioManager.BackgroundClip),
        effects = Array.ConvertAll([Clips.Spray, Clips.Flashlight, Clips.Chewing], ClipLibrary.Named),
    };

    private static void AddButtons(StageSet set, CaracolaStageController stage, CaracolaController snail)
    {
        var middle = snail.Object.Add("Middle", new Vec2(0, 1.8f));
        // It hangs from soft rather than from the snail, so it follows the body's moves and
        // shrinks into the shell with it.
        var face = snail.Object.Part("soft").Add("Face", new Vec2(-2.5f, 0.65f));
        // It asks for the magnifier's state at the moment of the call, so it must run after the
        // action that changes that state.
        void Refocus() => set.Follow(set.Aha.IsAhaMagnifierOn() ? face : middle);
        // Run once now, so the camera has a target before any button is pressed.
        Refocus();

        var spray = set.AddButton("Spray Button", new("snail/tools#spray-icon", ButtonColor.Blue, 50), stage.ActivateWaterSpray);
        var light = set.AddButton(
            "Flashlight Button", new("snail/tools#torch-icon", ButtonColor.Orange), stage.ActivateFlashLight);
        set.AddButton("Leaf Button", new("snail/tools#leaf-icon", ButtonColor.Green, 42), stage.EatLeaf);
        var song = set.AddButton("Song Button", ButtonFace.Song, stage.Sing);
        var xRay = set.AddTechButton("X-Ray Button", ButtonFace.XRay, set.Aha.AhaXRay).Does(snail.ChangeCharacterMapXRay);
        var lens = set.AddTechButton("Magnifier Button", ButtonFace.Magnifier, set.Aha.AhaSecondZoomIn)
            .Does(snail.ChangeCharacterMapMagnifier);
        foreach (var view in new[] { xRay, lens }) view.Does(HudSounds.Click).Does(Refocus);
        set.AhaButton.Does(set.ToggleAha).Does(snail.ChangeCharacterMapNormal).Does(Refocus);

        // The order is that of the controller's Toggle. The leaf button is left out, since it has
        // no place there.
        RoundButton[] toggles = [spray, light, song, xRay, lens];
        stage.toggleButtons = [.. toggles.Select(toggle => toggle.Button)];
        // Off before on, pair after pair: five buttons give ten sprites, with the X-ray's at 6 and
        // 7.
        stage.toggleButtonsSprites = [.. toggles.SelectMany(toggle => new[] { toggle.Face.Off, toggle.Face.On })];
    }
}
