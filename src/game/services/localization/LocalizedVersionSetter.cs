namespace Tavi.Game.Services;

/// <summary>Shows a localized text followed by the app's version.</summary>
public sealed class LocalizedVersionSetter : LocalizedTextSetter
{
    protected override string Text => $"{base.Text} {App.Version}";
}
