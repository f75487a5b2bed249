/*
 * Opens and closes the settings and their windows by handing each call to SetWindowVisible, which
 * toggles one window and moves the one backdrop they share. The group fields must be filled before
 * the first call. SetMenuVisible also switches the group around everything, so the other windows
 * depend on the menu being open.
 */
namespace Tavi.Game.Shell;

/// <summary>Shows and hides the settings and their windows, keeping a backdrop behind the one in front.</summary>
public sealed class SettingsMenu : Component
{
    private UiGroup UICanvasGroup = null!;
    private LanguageSelectionManager languageSelectionManager = null!;

    public UiGroup menuCanvasGroup = null!, languageCanvasGroup = null!;
    public UiGroup privacyPolicyCanvasGroup = null!, creditsGroup = null!, aboutCanvasGroup = null!;
    public required SceneObject modalImage;

    public void SetMenuVisible(bool visible)
    {
        UICanvasGroup.SetVisible(visible);
        SetWindowVisible(menuCanvasGroup, visible);
    }

    public void SetLanguageSelectVisible(bool visible)
    {
        SetWindowVisible(languageCanvasGroup, visible);
        languageSelectionManager.UpdateList();
    }

    public void SetPrivacyPolicyVisible(bool visible) => SetWindowVisible(privacyPolicyCanvasGroup, visible);

    public void SetAboutVisible(bool visible) => SetWindowVisible(aboutCanvasGroup, visible);

    public void SetCreditsVisible(bool visible) => SetWindowVisible(creditsGroup, visible);

    protected override void Wake() =>
        (UICanvasGroup, languageSelectionManager) = (Get<UiGroup>(), Scenes.Get<LanguageSelectionManager>());

    private void SetWindowVisible(UiGroup window, bool visible)
    {
        window.SetVisible(visible);
        // A window at index 3 puts the backdrop at 2, over the menu; closing returns it to 0,
        // beneath the menu again.
        modalImage.Transform.SiblingIndex = visible ? window.Transform.SiblingIndex - 1 : 0;
    }
}
