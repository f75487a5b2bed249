namespace Tavi.Game.Services;

/// <summary>Shows a localized document, such as the privacy policy, in the label on its object.</summary>
public sealed class LocalizedTextDocumentSetter : LocaleFollower
{
    public string localizedKey = "";

    private UiText? label;

    public void UpdateText()
    {
        if (Localization.GetResource<TextAsset>(localizedKey) is not { } document)
        {
            Log.Error($"Asset is null {localizedKey} in object {Name}");
            return;
        }
        Log.Info($"{document.Name} {document.Text}");
        label?.Text = document.Text;
    }

    protected override void Wake() => label = Find<UiText>();

    protected override void Apply() => UpdateText();
}
