/*
 * Assembles the whole bread stage around one BreadLevelController. Build first makes the room,
 * bowl, pantry, board and microscope, because the controller is handed them when it is created.
 * What reads the finished controller comes after: the timer speeds, the bowl's contents, the
 * baking look, the buttons and the hints. AddButtons ties the buttons to the controller and the
 * yeast shaker, and gives them back for the hints.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

/// <summary>A kitchen three screens wide: the oven, the table, and a bed for the dough.</summary>
public static class BreadScene
{
    public const string Name = "9-Pao";

    /// <summary>
    /// ScreenPitch sets the camera's stops: the oven at x = -25, the table at 0 and the bed at 25.
    /// </summary>
    private const float EyeLevel = -2, ScreenPitch = 25, OvenSeconds = 15;

    /// <summary>Long enough for a child to look through the microscope while the yeast is at work.</summary>
    private const float RestSeconds = 22;

    /// <summary>
    /// Keeps the paper's colour at zero opacity, so the fade panel starts out invisible.
    /// </summary>
    private static readonly Color ClearPaper = Palette.Paper.WithAlpha(0);

    /// <summary>
    /// The area is 78 wide around x = 0, so it ends at -39 and 39, 14 units beyond the oven and bed
    /// stops.
    /// </summary>
    private static readonly StageView View = new(Rect.Around(new(0, EyeLevel), new(78, 11.2f)), Size: 5.4f)
    {
        AhaSize = 3.9f,
        Background = Color.Hex(0xffdca6),
    };

    public static void Build(Scene scene)
    {
        var set = new StageSet(scene, View);
        var room = Kitchen.Add(scene);
        var bowl = Bowl.Add(scene);
        var pantry = new Pantry(set, bowl);
        var board = Board.Add(room);
        var table = scene.Add("Main Focus", new Vec2(0, EyeLevel));
        var microscope = YeastCloseUp.Add(scene);
        set.Follow(table);

        // The initialiser runs from top to bottom and builds the dough, bed and oven on the way.
        // The fade panel fills the canvas, so it must not receive the pointer, or it could take
        // clicks meant for the things behind it.
        var level = scene.Add("Level Controller").Tagged(BreadLevelController.Tag).Attach(new BreadLevelController
        {
            bowlAnimator = bowl.Get<Animator>(),
            spoon = pantry.Spoon,
            sugarController = pantry.Sugar,
            flourController = pantry.Flour,
            waterController = pantry.Jug,
            firstEgg = pantry.FirstEgg,
            secondEgg = pantry.SecondEgg,
            breadCtrl = Dough.Add(scene),
            mainFocus = table.Transform,
            bedFocus = scene.Add("Bed Focus", new Vec2(ScreenPitch, EyeLevel)).Transform,
            ovenFocus = scene.Add("Oven Focus", new Vec2(-ScreenPitch, EyeLevel)).Transform,
            bedTimer = Bed.Add(room),
            bedArea = Bed.Mattress,
            ovenCtrl = Oven.Add(room),
            ovenArea = Oven.Shelf,
            fadePanel = set.Canvas.Add("Fade", UiRect.Filling())
                .Attach(new UiImage { Color = ClearPaper, ReceivesPointer = false, SortingLayer = SortingLayer.GUIBack }),
            recipeBoard = board,
            recipeBoardSing = Board.AddSongSheet(board),
            musicNotesCtrl = set.Notes(),
            noteSploshPrefab = Dough.Splosh(),
            ahaButton = set.Tray,
            ahaHUD = set.Aha,
            ahaDetailsCtrl = microscope,
            discoveries = set.Book("bread",
                new(Discoveries.Yeast, "bread/icons#yeast"),
                new(Discoveries.Rising, "bread/icons#rising"),
                new(Discoveries.Holes, "bread/icons#holes"),
                new(Discoveries.Baking, "bread/icons#loaf")),
        });
        // Dividing the full dial by the seconds wanted gives dial time per real second: a full
        // dial lasts 22 seconds here and 15 in the oven.
        level.bedTimer.TimeScale = TimerController.FullDial / RestSeconds;
        level.ovenCtrl.TimeScale = TimerController.FullDial / OvenSeconds;

        // These calls need the level made above: the heaps read its counts, and the baking look
        // reads its colours and state and adds steam to its bread.
        Bowl.ShowContents(bowl, level);
        Dough.ShowBaking(level);
        // AddButtons is an argument, so it runs before Hints.Add, and the level's toggle buttons
        // are already set by then.
        Hints.Add(set, level, AddButtons(set, level, pantry.Yeast));
        // The swipe is set up here but starts switched off.
        set.NudgeBySwipe(swipeFactor: 0.004f).Active = false;

        // So far enlarged the kitchen is slow to draw, and nobody could see it.
        room.With(new Watcher(() => room.Opacity = level.breadCtrl.Object.Opacity = microscope.FillsTheView ? 0 : 1));
    }

    private static Hints.Buttons AddButtons(StageSet set, BreadLevelController level, YeastController yeast)
    {
        var shaker = set.AddButton(Hints.YeastButton, new("bread/icons#shaker", ButtonColor.Teal, 54), yeast.AddToBowl);
        var bed = set.AddButton(Hints.BedButton, new("bread/icons#bed", ButtonColor.Night, 54), level.ToggleBed);
        var oven = set.AddButton(Hints.OvenButton, new("bread/icons#oven", ButtonColor.Orange), level.ToggleOven);
        var song = set.AddButton("Song Button", ButtonFace.Song, level.ToggleMusic);
        var microscope = set.AddTechButton("Microscope Button", ButtonFace.Microscope, level.ToggleMicroscope);
        set.AhaButton.Does(level.ToggleAha);
        // The shaker is left out because its click starts a single flight, while these four each
        // switch something on and off.
        level.toggleButtons = [microscope.AsToggle(), bed.AsToggle(), oven.AsToggle(), song.AsToggle()];
        return new(shaker, bed, oven, song, microscope);
    }
}
