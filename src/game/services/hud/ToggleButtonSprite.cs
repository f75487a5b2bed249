/*
 * Picks the picture anew in every frame, so other code need only change isToggleOn or the button's
 * Interactable.
 */
namespace Tavi.Game.Services;

/// <summary>Shows a toggle button's on, off or disabled picture.</summary>
public sealed class ToggleButtonSprite : Component
{
    public Sprite? Inactive;
    public Sprite? Active;
    public new Sprite? Disabled;
    public bool isToggleOn;

    private UiButton thisbtn = null!;
    private UiImage thisImg = null!;

    protected override void Start()
    {
        thisbtn = Get<UiButton>();
        thisImg = Get<UiImage>();
    }

    /// <summary>
    /// Being disabled comes first: a button that takes no presses shows Disabled even while
    /// isToggleOn is true.
    /// </summary>
    protected override void Update() => thisImg.Sprite = !thisbtn.Interactable ? Disabled : isToggleOn ? Active : Inactive;
}
