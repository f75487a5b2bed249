using Tavi.Game.Services;

namespace Tavi.Game.Shell;

/// <summary>A round picture button, as a scene is wired with it.</summary>
public sealed class RoundButton
{
    public RoundButton(
        SceneObject parent, string name, ButtonFace face, Vec2 anchor, Vec2 at, float diameter = ButtonFace.Diameter)
    {
        Face = face;
        Object = parent.Add(name, UiRect.Anchored(anchor, at, Vec2.One * diameter))
            .Image(face.Off)
            .With(new AnalyticsClickableObject());

        // These buttons are locked for a moment in every swap and scene change, when grey would only flicker.
        Button = Object.Attach(new UiButton { GreysOut = false });
    }

    public SceneObject Object { get; }
    public UiButton Button { get; }
    public ButtonFace Face { get; }

    /// <summary>Adds to what a click does; actions run in the order given.</summary>
    public RoundButton Does(Action? action)
    {
        Button.Clicked += action;
        return this;
    }

    /// <summary>Makes it a toggle, which wears the yellow ring while it is on.</summary>
    public ToggleButtonSprite AsToggle(bool greyWhenDisabled = false) =>
        Object.Find<ToggleButtonSprite>() ?? Object.Attach(new ToggleButtonSprite
        {
            Inactive = Face.Off,
            Active = Face.On,
            Disabled = greyWhenDisabled ? Face.Disabled : Face.Off,
        });
}
