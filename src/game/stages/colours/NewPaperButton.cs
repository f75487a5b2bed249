/*
 * Swaps the sheet in one click: the old one takes its finished picture along as it flies off, and
 * one spawned from the template becomes the painter's board and the scaler's target. The new sheet
 * then gets the next outline or loses its outline object. Time is kept per sheet name, so each
 * swap pauses one timer and starts another. Until the flight ends, isDiscardingPaper turns further
 * clicks away.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Stages.Colours;

/// <summary>Flings the sheet away and brings a blank one, or the next outline drawing.</summary>
public sealed class NewPaperButton : Component
{
    private const string BlankName = "blank-drawing";

    private static readonly Vec3 FlungFrom = new(0, 0, -0.5f), SheetPlace = new(0, 0, 9.5f);

    public required Template DrawableAreaPrefab;
    public bool WithDrawing;
    public required Sprite[] drawingSprites;

    private TexturePainter TexturePainter = null!;
    private AspectQuadScaler quadScaler = null!;

    // Each button remembers only the sheets that it brought itself.
    public int CurrentDrawing { get; private set; }
    public string CurrentDrawingName { get; private set; } = NameOf(0);

    public void OnClick()
    {
        if (!GameState.allowInput || GameState.ColorsLevel.isDraggingColor || GameState.ColorsLevel.isDiscardingPaper) return;
        AudioManager.instance.Play(Clips.NewPaper);

        var old = TexturePainter.DrawableBoard;
        old.Position = FlungFrom;
        // Must run while DrawableBoard is still the old sheet, because it hands that board the
        // discard material and clears the base one for its successor.
        TexturePainter.SaveDiscardTexture();
        Fling(old.Object);

        // Made at the old sheet's size, so that what wakes on it is sized right from its first frame.
        DrawableAreaPrefab.Root.Transform.LocalScale = old.LocalScale;
        var sheet = DrawableAreaPrefab.Spawn(SheetPlace);
        TexturePainter.DrawableBoard = quadScaler.targetTransform = sheet.Transform;

        // The name is the timer's key, so the old timer is paused before either branch below
        // changes it.
        Analytics.PauseTimer(Keys.TimeOn(CurrentDrawingName));
        if (WithDrawing) ShowNextDrawing(sheet.Part(Paper.DrawingName));
        else LeaveBlank(sheet.Part(Paper.DrawingName));
        Analytics.StartTimer(Keys.TimeOn(CurrentDrawingName));
    }

    protected override void Wake() =>
        (TexturePainter, quadScaler) = (Scenes.Get<TexturePainter>(), Scenes.Get<AspectQuadScaler>());

    protected override void Start()
    {
        Analytics.DeclareTimers(Keys.TimeOn(BlankName));
        for (var i = 0; i < drawingSprites.Length; i++) Analytics.DeclareTimers(Keys.TimeOn(NameOf(i)));
        Analytics.DeclareCounters(Keys.BlankSheetClicks, Keys.DrawingClicks);
        Analytics.StartTimer(Keys.TimeOn(CurrentDrawingName));
    }

    private static string NameOf(int drawing) => $"drawing-{drawing}";

    private static void Fling(SceneObject sheet)
    {
        foreach (var tween in sheet.Components.OfType<Tween2D>())
        {
            // Drawn from one of two ranges, so the turn is at least 20 to either side and never
            // close to none. The tweens of other targets clear the discard flag as they end.
            if (tween.Target == TargetType.Angle) tween.TargetAngle = Rng.Value > 0.5f ? Rng.Int(-45, -20) : Rng.Int(20, 45);
            else tween.OnTweenEnd += sheet.Get<Paper>().ResetDiscardStatus;
            tween.StartTween(TweenDirection.Normal, TweenFrom.Current, 0);
            GameState.ColorsLevel.isDiscardingPaper = true;
        }
    }

    private void ShowNextDrawing(SceneObject drawing)
    {
        // With 3 drawings the index runs 0, 1, 2, 0, so the first click shows drawing 1. An empty
        // array would divide by zero here.
        CurrentDrawing = (CurrentDrawing + 1) % drawingSprites.Length;
        CurrentDrawingName = NameOf(CurrentDrawing);
        drawing.Get<SpriteRenderer>().Sprite = drawingSprites[CurrentDrawing];
        Analytics.Count(Keys.DrawingClicks);
    }

    private void LeaveBlank(SceneObject drawing)
    {
        // Destruction waits for the frame's end, so the outline is made inactive first, lest it
        // show on the blank sheet.
        drawing.Inactive().Destroy();
        CurrentDrawingName = BlankName;
        Analytics.Count(Keys.BlankSheetClicks);
    }
}
