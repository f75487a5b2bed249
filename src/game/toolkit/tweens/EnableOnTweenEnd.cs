namespace Tavi.Game.Toolkit;

/// <summary>Makes its object's button answer once the object's tween has run forward.</summary>
public sealed class EnableOnTweenEnd : Component
{
    protected override void Enabled() => Get<Tween2D>().OnTweenEnd += EnableButton;
    protected override void Disabled() => Find<Tween2D>()?.OnTweenEnd -= EnableButton;

    private void EnableButton() => Get<UiButton>().Interactable = true;
}
