/*
 * Builds the recipe board with its tick marks and, separately, the song sheet that hangs on it.
 * Add hands the controller one picture name for each stage and one list of marks for each
 * ingredient. AddSongSheet needs the finished controller, as the sheet becomes a child of the
 * board's object.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

/// <summary>The recipe board over the table.</summary>
internal static class Board
{
    public static readonly Vec2 Middle = new(0, 1.6f);

    private const string Art = "bread/board#";
    private const float TickRow = -0.8f, TickPitch = 0.62f;

    public static RecipeBoardController Add(SceneObject room)
    {
        room.Add("Board Frame", Middle).Sprite(Art + "frame");
        var board = room.AddTapArea("Recipe Board", Middle, new(9.6f, 2.9f)).Sprite(Art + "recipe", order: 1);
        // The mark lists and their starting positions are laid out by hand to suit the recipe
        // picture, so a change to that picture may need new values here.
        return board.With(new AnalyticsClickableObject { sendClicksAutomatically = false }).Attach(new RecipeBoardController
        {
            recipeSprite = Art + "recipe",
            mixingSprite = Art + "mixing",
            kneadingSprite = Art + "kneading",
            ovenSprite = Art + "oven",
            redoSprite = Art + "redo",
            eggMarks = Ticks(board, 2, firstX: -4),
            sugarMarks = Ticks(board, 2, firstX: -2.29f),
            flourMarks = Ticks(board, 4, firstX: -0.72f),
            waterMarks = Ticks(board, 1, firstX: 2.3f),
            yeastMarks = Ticks(board, 1, firstX: 3.82f),
        });
    }

    /// <summary>
    /// The loop lasts two beats, about 1.03 seconds, and holds two hops, so each note hops once a
    /// beat.
    /// </summary>
    public static SceneObject AddSongSheet(RecipeBoardController board) => board.Object.Add("Song Sheet")
        .Rig(Art + "sing", order: 3)
        .With(Animator.Looping(2 * Dough.Beat,
            loop => loop.Hop("note-1..6", 0.2, times: 2, lag: 0.25).Sway("note-1..6", 9, lag: 0.5)))
        .Inactive();

    /// <summary>A thing in the world that hears clicks as a button does, but is no part of the HUD.</summary>
    public static SceneObject AddTapArea(this SceneObject room, string name, Vec2 at, Vec2 size) =>
        room.Add(name, UiRect.Centered(size, at)).HitArea().Sorted(SortingLayer.Background).Tagged(HudPointer.NonInteractableTag);

    /// <summary>
    /// Marks run to the right from firstX: four from -0.72 stand at -0.72, -0.1, 0.52 and 1.14.
    /// They start inactive, and because the tween resets on enable, switching a mark on makes it
    /// pop.
    /// </summary>
    private static List<SceneObject> Ticks(SceneObject board, int count, float firstX) =>
    [
        .. Enumerable.Range(0, count).Select(i => board.Add("Tick", new Vec2(firstX + i * TickPitch, TickRow))
            .Sprite(Art + "tick", order: 2).Scaled(2.6f).With(Tweens.Scale(1, 0.5f, Ease.BounceOut).ResetOnEnable()).Inactive()),
    ];
}
