/*
 * Builds the painting stage in one pass, then wires its parts to each other. Build runs in order
 * of need: the notes feed the easel, the easel's fitter feeds the terrace and its painter feeds
 * the palette, and the level controller exists before the handlers that call it. One droplet
 * template serves the level's active character, the mixer and the wells. TakeTurns ties the
 * palette, song and Aha buttons together, and Hints follows because it reads the finished level
 * and palette.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>A painter's table in the open air: a big sheet on an easel, a droplet to paint with, and a palette.</summary>
public static class ColoursScene
{
    public const string Name = "2-Cores";
    public const string BlankButton = "Blank Sheet Button", DrawingButton = "Drawing Button", PaletteButton = "Palette Button";
    public const string SongButton = "Song Button", MagnifierButton = "Magnifier Button";

    private const string Icons = "colours/icons#";

    /// <summary>
    /// Size is half the height in view, so 5 shows 10 units, which matches the rectangle's height.
    /// </summary>
    private static readonly StageView View = new(Rect.Around(Vec2.Zero, new(23.4f, 10)), Size: 5) { AhaSize = 2.6f };

    public static void Build(Scene scene)
    {
        var set = new StageSet(scene, View);
        // A discovery's name is also its picture's name within the icons sheet, so a new entry
        // needs a picture of the same name.
        var book = set.Book("colours", [.. new[]
        {
            Discoveries.Palette, ColorTag.Orange.Word(), ColorTag.Green.Word(), ColorTag.Purple.Word(),
            Discoveries.Magnifier, Discoveries.SecondaryColor,
        }.Select(name => new Discovery(name, Icons + name))]);

        var blank = set.AddButton(BlankButton, new(Icons + "blank", ButtonColor.Blue, 50));
        var drawing = set.AddButton(DrawingButton, new(Icons + "drawing", ButtonColor.Green, 50));
        var paints = set.AddButton(PaletteButton, new(Icons + "palette", ButtonColor.Teal, 56));
        var song = set.AddButton(SongButton, ButtonFace.Song);
        var magnifier = set.AddTechButton(MagnifierButton, ButtonFace.Magnifier);

        var notes = set.Notes(NotePictures.Paints);
        var easel = new Easel(set, notes);
        var terrace = Terrace.Add(easel.Fitter, book, notes);
        var droplet = Droplet.Template();
        var level = scene.Add("Level").Attach(new ColorLevelController
        {
            toggleActionsbtn = set.Tray,
            musicController = notes,
            MusicButtonToggle = song.AsToggle(),
            ahaButton = set.AhaButton.Button,
            achievementManager = book,
            ActiveColorCharacter = scene.Add(droplet.Root.CopyAsleep()).At(new(2.9f, -3.5f)),
        });
        var palette = PaintPalette.Add(set, paints, droplet, easel.Painter);
        var microView = MicroView.Add(set, book, magnifier.AsToggle(), covered: terrace);

        easel.BringsSheets(blank, withDrawing: false);
        easel.BringsSheets(drawing, withDrawing: true);
        magnifier.Does(level.MagnifierClicked).Does(microView.ToggleAlpha01);
        TakeTurns(set, level, palette, microView, paints, song);

        Hints.Add(set, level, palette, paints, magnifier);
        set.Follow(scene.Add("Centre"));
        set.Camera.Object.With(new SteadyCamera(set.Aha));
    }

    /// <summary>The palette, the song and the Aha mode each put the other two away first.</summary>
    private static void TakeTurns(StageSet set, ColorLevelController level, TogglePallete palette, SpriteRendererGroup microView,
        RoundButton paints, RoundButton song)
    {
        paints.Does(level.CheckExitMusic).Does(palette.OnClick);
        song.Does(() =>
        {
            // Leaving before anything is touched keeps palette and song as they were. Past this
            // point the palette goes first, then the song toggles.
            if (IsBusy()) return;
            palette.HidePallete(true);
            level.MusicToggle();
        });
        set.AhaButton.Does(() =>
        {
            // Song, palette and magnifier are put away before the toggle, on the way out of the
            // Aha mode as well as on the way in.
            if (IsBusy()) return;
            level.CheckExitMusic();
            palette.HidePallete(true);
            microView.InstantExitMagnifier();
            level.DisableAhaButton();
            set.ToggleAha();
        });
        set.Aha.OnPlayAhaSFX += () => AudioManager.instance.Play(HudSounds.Pop);

        static bool IsBusy() => !GameState.allowInput || GameState.ColorsLevel.isDraggingColor;
    }
}
