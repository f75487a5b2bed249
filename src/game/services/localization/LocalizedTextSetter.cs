namespace Tavi.Game.Services;

/// <summary>Shows a localized text in the label on its object.</summary>
public class LocalizedTextSetter : LocaleFollower
{
    public string localizedKey = "";

    private UiText? label;

    protected virtual string Text => Localization.GetText(localizedKey);

    protected override void Wake() => label = Find<UiText>();

    protected override void Apply() => label?.Text = Text;
}
