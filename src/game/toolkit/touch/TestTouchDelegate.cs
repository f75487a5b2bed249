/*
 * While enabled, listens to four events of its object's TouchActions: down and stay apply the
 * selected colour and move the object to the touch position, up and exit bring back the default
 * colour.
 */
namespace Tavi.Game.Toolkit;

/// <summary>A development aid for <see cref="TouchActions"/>: the sprite changes colour and follows the finger.</summary>
public sealed class TestTouchDelegate : Component
{
    public Color defaultColour = Color.White;
    public Color selectedColour = Color.Black;

    private TouchActions actions = null!;
    private SpriteRenderer sprite = null!;

    protected override void Wake() => (actions, sprite) = (Get<TouchActions>(), Get<SpriteRenderer>());

    protected override void Enabled()
    {
        actions.OnTouchDown += Hold;
        actions.OnTouchStay += Hold;
        actions.OnTouchUp += LetGo;
        actions.OnTouchExit += LetGo;
    }

    protected override void Disabled()
    {
        // Undoes each subscription made in Enabled; otherwise enabling the object again would run
        // the handlers twice for one event.
        actions.OnTouchDown -= Hold;
        actions.OnTouchStay -= Hold;
        actions.OnTouchUp -= LetGo;
        actions.OnTouchExit -= LetGo;
    }

    private void Hold() => (sprite.Color, Transform.XY) = (selectedColour, actions.touchPosition);
    private void LetGo() => sprite.Color = defaultColour;
}
