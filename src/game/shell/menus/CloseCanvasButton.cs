/*
 * Its click handler hides the one group it is given.
 */
namespace Tavi.Game.Shell;

/// <summary>Hides a window.</summary>
public sealed class CloseCanvasButton : Component
{
    public required UiGroup targetCanvasGroup;

    public void OnClick() => targetCanvasGroup.SetVisible(false);
}
