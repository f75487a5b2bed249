using Tavi.Game.Services;
using Tavi.Game.Services.DownloadableContentData;

namespace Tavi.Game.Shell;

/// <summary>One row of the language picker. The whole row is its button.</summary>
public sealed class LanguageSelectionItem : Component
{
    private LanguageSelectionManager manager = null!;

    public required UiImage flag;
    public required UiText displayText;
    public required LanguageSelectionButton button;
    public string DLCName = "";
    public DLC? dlc;

    public void ButtonAction()
    {
        // On the picker, as the rows are rebuilt whenever a pack loads.
        if (!button.isSelected && dlc is not null) manager.Run(manager.ChangeLocale(dlc));
    }

    protected override void Wake()
    {
        manager = Scenes.Get<LanguageSelectionManager>();
        Get<UiButton>().Clicked += HudSounds.Click + (Action)ButtonAction;
    }
}
