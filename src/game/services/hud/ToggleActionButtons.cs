/*
 * Swaps two groups of buttons by chaining their tweens. Hiding a group plays its tween in reverse:
 * the start of that turns its buttons off, and the end shows the other group, whose buttons come
 * on when its own tween ends. ActiveButtons changes only in these tween handlers, so it follows
 * the animation and not the call that began it. Wake collects the buttons and the rest position,
 * Enabled connects the handlers, and Start shows the normal group.
 */
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Services;

/// <summary>The button tray: swaps the normal buttons for the tech ones of the Aha mode, and back.</summary>
public sealed class ToggleActionButtons : Component
{
    public const string ObjectName = "ToggleActionBtn";

    /// <summary>
    /// The counter is compared before it goes up, so 0, 1 and 2 are skipped and the angle changes
    /// at 3, which is every fourth frame.
    /// </summary>
    private const int FramesBetweenShakes = 3;
    private const float ShakeDegrees = 5;

    public required Tween2DGroup NormalButtonGroup;
    public required Tween2DGroup TechButtonGroup;
    public Sprite? ClosedSprite;
    public Sprite? OpenedSprite;
    public Vec2 ClosedTransformDimensions;
    public Vec2 OpenTransformDimensions;
    public bool DoShakeAnimation;

    private readonly List<UiButton> NormalButtons = [];
    private readonly List<UiButton> TechButtons = [];
    private UiImage thisImage = null!;
    private UiRect thisRectTransform = null!;
    /// <summary>
    /// The resting place as it was in Wake, to which ShowTechButtons returns the tray.
    /// </summary>
    private Vec2 originPosition;
    private bool Shake;
    private int FramesSinceLastShake;

    public delegate void ButtonsActivated(ActionType type);

    /// <summary>Raised as a swap begins, with the group that is going to be active.</summary>
    public event ButtonsActivated? OnButtonsActivated;

    public enum ActionType
    {
        /// <summary>
        /// The default value, so no group is active until the first show tween has ended.
        /// </summary>
        None,
        Normal,
        Tech,
    }

    /// <summary>The group that takes presses; none during a swap.</summary>
    public ActionType ActiveButtons { get; private set; }

    public bool HasActiveButtons => ActiveButtons != ActionType.None;

    /// <summary>
    /// Does nothing while ActiveButtons is None, so a press in the middle of a swap cannot start a
    /// second one.
    /// </summary>
    public void ToggleButtons()
    {
        if (ActiveButtons == ActionType.Tech)
        {
            HideTechButtons();
            OnButtonsActivated?.Invoke(ActionType.Normal);
        }
        else if (ActiveButtons == ActionType.Normal)
        {
            HideNormalButtons();
            OnButtonsActivated?.Invoke(ActionType.Tech);
        }
    }

    /// <summary>
    /// The panel's picture and size change at once, but the buttons take presses only when the
    /// tween ends and EnableNormalButtons runs.
    /// </summary>
    public void ShowNormalButtons() => Show(NormalButtonGroup, ClosedSprite, ClosedTransformDimensions);

    public void HideNormalButtons()
    {
        Hide(NormalButtonGroup);
        // The shake lasts while the normal buttons leave, until ShowTechButtons ends it. The way
        // back has no shake.
        Shake = true;
    }

    public void ShowTechButtons()
    {
        Shake = false;
        thisRectTransform.AnchoredPosition = originPosition;
        // The last shake leaves a random angle of up to 5 degrees either way, so it must be set
        // straight here.
        thisRectTransform.LocalAngle = 0;
        Show(TechButtonGroup, OpenedSprite, OpenTransformDimensions);
    }

    public void HideTechButtons() => Hide(TechButtonGroup);

    /// <summary>
    /// Call it again after adding or removing buttons in a group, as SetActive reaches only those
    /// collected here.
    /// </summary>
    public void UpdateButtonsReferences()
    {
        Collect(NormalButtonGroup, NormalButtons);
        Collect(TechButtonGroup, TechButtons);
    }

    protected override void Wake()
    {
        UpdateButtonsReferences();
        thisRectTransform = Object.Rect;
        // The picture is searched for from the parent downwards, while the rectangle is this
        // object's own.
        thisImage = Object.Parent!.FindBelow<UiImage>()!;
        originPosition = thisRectTransform.AnchoredPosition;
    }

    protected override void Enabled()
    {
        UpdateButtonsReferences();
        NormalButtonGroup.OnGroupTweenEnd += EnableNormalButtons;
        NormalButtonGroup.OnGroupTweenReversedStart += DisableNormalButtons;
        // This link and the one for the tech group carry the swap on. Without them the old group
        // would leave and no other would appear.
        NormalButtonGroup.OnGroupTweenReversedEnd += ShowTechButtons;
        TechButtonGroup.OnGroupTweenEnd += EnableTechButtons;
        TechButtonGroup.OnGroupTweenReversedStart += DisableTechButtons;
        TechButtonGroup.OnGroupTweenReversedEnd += ShowNormalButtons;
    }

    protected override void Disabled()
    {
        // Must mirror Enabled line for line, or a handler would run twice after the tray is
        // disabled and enabled again.
        NormalButtonGroup.OnGroupTweenEnd -= EnableNormalButtons;
        NormalButtonGroup.OnGroupTweenReversedStart -= DisableNormalButtons;
        NormalButtonGroup.OnGroupTweenReversedEnd -= ShowTechButtons;
        TechButtonGroup.OnGroupTweenEnd -= EnableTechButtons;
        TechButtonGroup.OnGroupTweenReversedStart -= DisableTechButtons;
        TechButtonGroup.OnGroupTweenReversedEnd -= ShowNormalButtons;
    }

    protected override void Start()
    {
        UpdateButtonsReferences();
        ShowNormalButtons();
    }

    protected override void Update()
    {
        if (!Shake || !DoShakeAnimation || FramesSinceLastShake++ < FramesBetweenShakes)
            return;
        thisRectTransform.LocalAngle = Rng.Real(-ShakeDegrees, ShakeDegrees);
        FramesSinceLastShake = 0;
    }

    private static void Hide(Tween2DGroup group) => group.StartGroupTween(TweenDirection.Reversed, TweenFrom.LastRecorded, 1);

    private static void Collect(Tween2DGroup group, List<UiButton> buttons)
    {
        group.UpdateChildrenReferences();
        buttons.Clear();
        // Children without a button give null, which OfType drops.
        buttons.AddRange(group.Childs.Select(child => child.Find<UiButton>()).OfType<UiButton>());
    }

    private void Show(Tween2DGroup group, Sprite? panel, Vec2 size)
    {
        group.StartGroupTween(TweenDirection.Normal, TweenFrom.LastRecorded, 0);
        thisImage.Sprite = panel;
        thisRectTransform.Size = size;
    }

    private void EnableNormalButtons() => SetActive(ActionType.Normal, NormalButtons);

    private void DisableNormalButtons() => SetActive(ActionType.None, NormalButtons);

    private void EnableTechButtons() => SetActive(ActionType.Tech, TechButtons);

    private void DisableTechButtons() => SetActive(ActionType.None, TechButtons);

    private void SetActive(ActionType active, List<UiButton> buttons)
    {
        // Set before the loop, because HasActiveButtons reads it: None turns the given buttons
        // off, Normal or Tech turns them on.
        ActiveButtons = active;
        foreach (var button in buttons)
            button.Interactable = HasActiveButtons;
    }
}
