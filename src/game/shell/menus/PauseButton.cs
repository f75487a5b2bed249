/*
 * Toggles the pause on a tap, taking the opacity of the menu's group as the record of which way to
 * go. Start looks up the group and the tween by name and hides the group, so it has to run before
 * the first tap. Both directions end in SetPaused, which keeps visibility, pause flag and clock in
 * step.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Shell;

/// <summary>Stops the world and shows the pause menu, or hides the menu and lets the world go on.</summary>
public sealed class PauseButton : Component, IPointerClickHandler
{
    public const string GroupName = "PauseGroup";
    public const string MenuName = "PauseMenu";
    public const float OpeningScale = 0.5f;

    private UiGroup _PauseGroup = null!;
    private Tween2D _PauseTween = null!;
    private Transform _PauseTransform = null!;

    public void PointerClick(PointerEvent pointer)
    {
        // Any opacity strictly between 0 and 1 matches neither branch, so such a tap does nothing.
        if (_PauseGroup.Alpha == 1)
        {
            SetPaused(false);
        }
        else if (_PauseGroup.Alpha == 0)
        {
            _PauseTransform.LocalScale = new(OpeningScale, OpeningScale, 0);
            _PauseTween.StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current, 0);
            SetPaused(true);
        }
    }

    protected override void Start()
    {
        _PauseTween = Scenes.GetObject(MenuName).Get<Tween2D>();
        _PauseTransform = _PauseTween.Transform;
        _PauseGroup = Scenes.GetObject(GroupName).Get<UiGroup>();
        _PauseGroup.SetVisible(false);
    }

    private void SetPaused(bool paused)
    {
        _PauseGroup.SetVisible(paused);
        GameState.isPaused = paused;
        Clock.Scale = paused ? 0 : 1;
    }
}
