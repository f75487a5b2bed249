using Tavi.Game.Services;
using Tavi.Game.Shell;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>
/// The brush: lays stamps under the finger, and every so often bakes them into the sheet's picture.
/// It works in board coordinates, in which the sheet reaches from (-1, -1) to (0, 0) whatever its size.
/// </summary>
public sealed partial class TexturePainter : Component
{
    public const int MAX_BRUSH_COUNT = 500;

    private const float NormalBrush = 4, TechBrush = 1.25f;
    private const float SameSpot = 0.001f;

    public required SceneObject brushContainer;
    public required Camera sceneCamera;
    public required Transform DrawableBoard;
    public required Template brushPrefab, normalBrushPrefab, musicBrushPrefab;

    /// <summary>The spacing of the stamps filled in between two frames; above 0.</summary>
    public required float brushSize;

    /// <summary>Fills the gap between one frame's point and the next.</summary>
    public bool HighQualityLines;

    public Color BrushColor;

    /// <summary>The colour credited at each bake.</summary>
    public ColorTag SelectedColorTag;

    public bool CanPaint;

    /// <summary>How far the current or last stroke went, in sheet widths and heights: a tap makes none.</summary>
    public float StrokeLength { get; private set; }

    /// <summary>Where a stroke went while it waited for a bake, so that it does not cut across its own curve.</summary>
    private readonly List<Vec2> detour = [];

    private ToggleActionButtons toggleActionBtn = null!;
    private AnalyticsClickableObject? clickObj;
    private Vec2 LastPosition, texturePosition;
    private bool FirstTouch;
    private float BrushSizeModifier = NormalBrush;

    public void SetPainting(bool value) => CanPaint = value;

    public void TogglePainting(ToggleActionButtons.ActionType type) => BrushSizeModifier = type switch
    {
        ToggleActionButtons.ActionType.Tech => TechBrush,
        ToggleActionButtons.ActionType.Normal => NormalBrush,
        _ => BrushSizeModifier,
    };

    /// <summary>One stamp, unless the last one lies on the same spot.</summary>
    public void SpawnBrush(Vec2 boardPoint)
    {
        if (Vec2.Distance(boardPoint, texturePosition) < SameSpot) return;
        texturePosition = boardPoint;

        // The container is stretched with the sheet, which the stamp must undo to stay round.
        var boardAspect = DrawableBoard.LocalScale.Y / DrawableBoard.LocalScale.X;
        var size = brushPrefab.Root.Transform.LocalScale * BrushSizeModifier;
        var stamp = brushPrefab.Spawn(brushContainer.Transform).At(boardPoint).Scaled(size.X * boardAspect, size.Y);
        stamp.Name = "BrushInstance";
        stamp.Get<Renderer>().Color = BrushColor;
    }

    protected override void Enabled()
    {
        toggleActionBtn = Scenes.Get<ToggleActionButtons>();
        toggleActionBtn.OnButtonsActivated += TogglePainting;
        musicController.OnNoteHit += ColorStageNoteHit;
    }

    protected override void Disabled()
    {
        toggleActionBtn.OnButtonsActivated -= TogglePainting;
        musicController.OnNoteHit -= ColorStageNoteHit;
    }

    protected override void Start()
    {
        CanPaint = true;
        texturePosition = new(-100, -100);
        ColorTag[] counted = [ColorTag.Red, ColorTag.Blue, ColorTag.Yellow, ColorTag.Purple, ColorTag.Green, ColorTag.Orange];
        Analytics.DeclareCounters(Array.ConvertAll(counted, Keys.PaintUsed));
        clickObj = DrawableBoard.Object.Find<AnalyticsClickableObject>();
    }

    protected override void Update()
    {
        if (Input.MouseHeld && GameState.allowInput && !GameState.isPaused && CanPaint && !HudPointer.IsOverHud())
        {
            DoAction();
            return;
        }

        FirstTouch = true;
        detour.Clear();
    }

    private void DoAction()
    {
        var goesOn = HighQualityLines && !FirstTouch;
        var isInWindow = HitTestUVPosition(out var point);
        if (saving)
        {
            if (goesOn && isInWindow) detour.Add(point);
            return;
        }

        if (isInWindow)
        {
            if (goesOn) ContinueStroke(point);
            else BeginStroke(point);
        }
        BakeWhenDue();
    }

    private void BeginStroke(Vec2 point)
    {
        if (HighQualityLines && clickObj is { Exists: true }) clickObj.SendUsefulClick();
        SpawnBrush(point);
        brushCounter++;
        (FirstTouch, LastPosition, StrokeLength) = (false, point, 0);
    }

    private void ContinueStroke(Vec2 point)
    {
        foreach (var passed in detour) FillTo(passed);
        detour.Clear();
        FillTo(point);
    }

    private void FillTo(Vec2 point)
    {
        // A finger at rest makes the stride infinite: one stamp is counted, and none placed.
        var stride = brushSize / Vec2.Distance(LastPosition, point);
        for (var along = 0f; along < 1; along += stride)
        {
            SpawnBrush(Vec2.Lerp(LastPosition, point, along));
            brushCounter++;
        }
        SpawnBrush(point);
        StrokeLength += Vec2.Distance(LastPosition, point);
        LastPosition = point;
    }

    /// <summary>False when the pointer is more than a sheet's length off the sheet.</summary>
    private bool HitTestUVPosition(out Vec2 point)
    {
        point = ToBoard(sceneCamera.ScreenToWorld(Input.MousePosition));
        return point is { X: > -2 and < 1, Y: > -2 and < 1 };
    }

    private Vec2 ToBoard(Vec2 world) => (world - DrawableBoard.XY) / DrawableBoard.LocalScale.XY - Vec2.One / 2;
}
