/*
 * Runs a droplet from the moment it is spawned or wakes in the scene until it is destroyed in its
 * well or in the mixer. Wake gathers the sprites and the stage's components that the other methods
 * rely on. Update then repaints after a change of colour, flies the droplet home if it has a well
 * to go to, and hands the pointer to Hold or LetGo. FollowTouch decides whether a press moves it,
 * and retractTargetTransform doubles as the sign that it is flying home.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Colours.ColorPool;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Stages.Colours;

/// <summary>A living droplet of paint. It is carried out of a well, and ends as the brush, in the mixer or back home.</summary>
public sealed partial class ColorCharacter : Component
{
    private const float LeapSeconds = 0.1f;
    private const float WellDepth = 0.5f, WellReach = 0.1f, WayLeftAfterASecond = 0.0001f;

    public Color Color;
    public ColorTag thisColorTag;

    /// <summary>It is being carried out of a well.</summary>
    public bool Picked;

    public bool FollowTouch = true;

    /// <summary>Unlocks its well when it gets there.</summary>
    public bool UnlockOnRetract;

    /// <summary>The parts that keep their own colours.</summary>
    public string[] NonColorableSpritesNames = ["eyel", "eyer", "mouth", "pupill", "pupilr"];

    /// <summary>
    /// The colour the sprites were last given; Update repaints when Color differs from it.
    /// </summary>
    private Color _OldColor;
    private Transform? retractTargetTransform;
    private List<SpriteRenderer> AllSprites = [], ColorableSprites = [];
    private Animator thisAnimator = null!;
    private ColorMixerPool colorMixer = null!;
    private TexturePainter texturePainter = null!;
    private TogglePallete togglePallete = null!;
    private AchievmentManager achievManager = null!;
    private ColorLevelController controller = null!;
    private DropHighlights highlights = null!;

    public bool isRetracting => retractTargetTransform is not null;

    /// <summary>A new droplet, in front of the palette.</summary>
    public static ColorCharacter Spawn(Template template, Vec3 at, ColorTag tag)
    {
        var droplet = template.Spawn(at).Get<ColorCharacter>();
        (droplet.Color, droplet.thisColorTag) = (TagToColor(tag), tag);
        // This and the repaint below go through lists that Wake fills; while those are empty,
        // neither has any effect.
        droplet.ChangeSortingLayer(SortingLayer.GUIFront);
        droplet.ColorInterpolationStep();
        return droplet;
    }

    /// <summary>
    /// Sets the full colour at once, with no steps in between, and leaves the excluded parts alone.
    /// </summary>
    public void ColorInterpolationStep()
    {
        _OldColor = Color;
        foreach (var sprite in ColorableSprites) sprite.Color = Color;
    }

    public void ChangeSortingLayer(SortingLayer layer)
    {
        foreach (var sprite in AllSprites) sprite.SortingLayer = layer;
    }

    /// <summary>
    /// The camera does not turn to it yet: the controller swaps this transform in at its next
    /// SetCameraTarget.
    /// </summary>
    public void SetAsCameraTarget()
    {
        Log.Info("Set to camera target");
        controller.alternateTransform = Transform;
    }

    /// <summary>Flies back into its well.</summary>
    public void Retract()
    {
        // A colour without a well changes nothing, and the droplet stays as it was.
        if (WellOf(thisColorTag) is not { } well) return;
        (FollowTouch, retractTargetTransform) = (false, well.Transform);
        ChangeSortingLayer(SortingLayer.GUIFront);
        // The flight uses the drag animation; a droplet already in it needs no second cue.
        if (thisAnimator.IsIn(States.Idle)) thisAnimator.SetTrigger(Cues.Drag);
    }

    /// <summary>Becomes the brush, and closes the palette.</summary>
    public void ActivateToPaint()
    {
        // Cleared here as well as in LetGo, so the droplet counts as put down whoever makes it the
        // brush.
        Picked = false;
        (texturePainter.CanPaint, texturePainter.BrushColor) = (true, TagToPaintColor(thisColorTag));
        togglePallete.HidePallete(false);
        achievManager.SetAchievmentUnlockedByName(Discoveries.Palette);
        ChangeSortingLayer(SortingLayer.GameElements);
        GameState.ColorsLevel.isDraggingColor = false;
        WatchBookButton();
    }

    /// <summary>Jumps to the middle of the sheet, ready to follow a finger.</summary>
    public void LeapOntoPaper()
    {
        // Leaves the painter alone: ColorMixerPool.ReleaseDroplet sets CanPaint and the brush
        // colour before it calls this.
        var leap = Get<Tween2D>();
        (leap.Target, leap.TargetPosition) = (TargetType.Position, Vec2.Zero);
        (leap.TweenDuration, leap.EasingFunction) = (LeapSeconds, EasingFunctionType.SinusoidalIn);
        leap.StartTween(TweenDirection.Normal, TweenFrom.Current);
        FollowTouch = true;
        ChangeSortingLayer(SortingLayer.GameElements);
    }

    protected override void Wake()
    {
        highlights = new();
        thisAnimator = Get<Animator>();
        colorMixer = Scenes.Get<ColorMixerPool>();
        texturePainter = Scenes.Get<TexturePainter>();
        togglePallete = Scenes.Get<TogglePallete>();
        achievManager = Scenes.Get<AchievmentManager>();
        controller = Scenes.Get<ColorLevelController>();
        AllSprites = Object.AllBelow<SpriteRenderer>();
        // Needs AllSprites from the line above, and must itself come before the first repaint at
        // the end of Wake.
        ColorableSprites = AllSprites.FindAll(sprite => !isExcludedSprite(sprite));
        Get<Parallax>().Camera = Camera.Main;
        ColorInterpolationStep();
    }

    protected override void Update()
    {
        if (_OldColor != Color) ColorInterpolationStep();
        // Retract has turned FollowTouch off, so a press during the flight cannot pull the droplet
        // away from its course.
        if (retractTargetTransform is { } well) FlyTo(well);
        // With input blocked or the game paused, a held press counts as let go.
        if (Input.MouseHeld && GameState.allowInput && !GameState.isPaused) Hold();
        else LetGo();
        ShieldBookButton();
    }

    // One that reaches its well in mid-press would leave the book's button deaf.
    protected override void Disabled() => OpenBookButton(true);

    /// <summary>
    /// Matches the whole name of the sprite's object, so a renamed part of the face would take the
    /// paint's colour.
    /// </summary>
    private bool isExcludedSprite(SpriteRenderer sprite) => NonColorableSpritesNames.Contains(sprite.Name);

    private void FlyTo(Transform well)
    {
        // Aims half a unit below the well's pivot.
        var target = well.XY + Vec2.Down * WellDepth;
        Transform.XY = Vec2.Lerp(Transform.XY, target, Maths.Approach(WayLeftAfterASecond, Clock.Delta));
        // Each step covers only a share of the way left, so the droplet nears the target without
        // quite landing on it; within 0.1 units counts as arrived.
        if (Vec2.Distance(Transform.XY, target) > WellReach) return;
        // The well is unlocked on arrival rather than when the flight begins.
        if (UnlockOnRetract) well.Object.Get<ColorPool>().UnlockPool();
        Object.Destroy();
    }
}
