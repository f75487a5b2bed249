namespace Tavi.Game.Shell;

/// <summary>Shows the app's version in the text on its object.</summary>
public sealed class VersionText : Component
{
    protected override void Start() => Get<UiText>().Text = App.Version;
}
