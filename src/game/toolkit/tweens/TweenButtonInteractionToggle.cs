namespace Tavi.Game.Toolkit;

/// <summary>Lets its object's button answer only from the end of its show tween until that tween starts back.</summary>
public sealed class TweenButtonInteractionToggle : Component
{
    private Tween2D thisTween2D = null!;
    private UiButton thisButton = null!;

    protected override void Wake() => (thisTween2D, thisButton) = (Get<Tween2D>(), Get<UiButton>());

    protected override void Enabled()
    {
        thisTween2D.OnTweenEnd += EnableButton;
        thisTween2D.OnReverseTweenStart += DisableButton;
    }

    protected override void Disabled()
    {
        thisTween2D.OnTweenEnd -= EnableButton;
        thisTween2D.OnReverseTweenStart -= DisableButton;
    }

    private void EnableButton()
    {
        thisButton.Interactable = true;
        Log.Info("Button enabled");
    }

    private void DisableButton()
    {
        thisButton.Interactable = false;
        Log.Info("Button disabled");
    }
}
