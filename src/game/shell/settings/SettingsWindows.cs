/*
 * Builds the settings on a canvas: the gear, the backdrop, five hidden windows, then their
 * contents. AddWindow gives each window its close button and AddChoice makes the menu buttons that
 * lead to the others; both work the windows through the SettingsMenu methods passed to them. The
 * order in Add matters: the SettingsMenu must exist before its methods are handed out, and the
 * backdrop and the menu come first among the siblings so that the later windows lie in front.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Shell;

/// <summary>The looks of the settings: the gear button, the menu, and the windows it leads to.</summary>
internal static class SettingsWindows
{
    private const string Art = MenuDressing.Art;
    private const float CreditsSpeed = 45;

    private static readonly Vec2 WindowSize = new(820, 560);

    public static void Add(SceneObject canvas)
    {
        var gear = new ButtonFace(Art + "gear", ButtonColor.Teal, 46);
        // Declared ahead of its value because the gear's callback captures the variable, not what
        // it holds now; it is assigned below, before anyone can press.
        SettingsMenu settings = null!;
        canvas.AddButton("Settings Button", gear, new(-62, -62), ButtonFace.Diameter, () => settings.SetMenuVisible(true),
            Anchor.TopRight);

        var root = canvas.Add("Settings", UiRect.Filling()).Group(out _, visible: false);
        settings = root.Attach(new SettingsMenu { modalImage = root.Add("Backdrop", UiRect.Filling()).Fill(Palette.Dusk) });

        // Unlike the gear's lambda, settings.SetMenuVisible binds to the instance at once, so
        // settings must already be assigned here. The out argument fills the field which that
        // method will use later.
        var menu = AddWindow(root, "Settings", settings.SetMenuVisible, out settings.menuCanvasGroup);
        var languages = AddWindow(root, "Language", settings.SetLanguageSelectVisible, out settings.languageCanvasGroup);
        var privacy = AddWindow(root, "Privacy", settings.SetPrivacyPolicyVisible, out settings.privacyPolicyCanvasGroup);
        var about = AddWindow(root, "About", settings.SetAboutVisible, out settings.aboutCanvasGroup);
        var credits = AddWindow(root, "Credits", settings.SetCreditsVisible, out settings.creditsGroup);

        AddChoice(menu, 0, "Language", new(Art + "globe", ButtonColor.Blue, 50), settings.SetLanguageSelectVisible);
        AddChoice(menu, 1, "Privacy", new(Art + "lock", ButtonColor.Green, 44), settings.SetPrivacyPolicyVisible);
        AddChoice(menu, 2, "About", new(Art + "info", ButtonColor.Orange, 42), settings.SetAboutVisible);
        var showCredits = AddChoice(menu, 3, "Credits", new(Art + "heart", ButtonColor.Pink, 42), settings.SetCreditsVisible);
        menu.AddConsentRow(y: -140);

        LanguagePicker.Add(languages, root);
        AddDocument(privacy, "privacy", 22, Anchor.TopLeft);
        AddAbout(about);
        var view = AddDocument(credits, "credits", 24, Anchor.Top);
        var roll = view.Object.Attach(new AutoScroll { rect = view.Content, scrollSpeed = CreditsSpeed, scrollDown = false });
        // A second action beside the one that opens the window, so a new visit does not resume
        // where the last one stopped.
        showCredits.Does(roll.ResetScroll);
    }

    /// <summary>
    /// "Privacy" gives settings.privacy; lowering by the invariant culture keeps the keys the same
    /// in any system language.
    /// </summary>
    private static string TitleKey(string window) => $"settings.{window.ToLowerInvariant()}";

    private static SceneObject AddWindow(SceneObject root, string name, Action<bool> setVisible, out UiGroup group)
    {
        // The group fills the whole area and is what gets hidden; the card inside it is returned,
        // so whatever is added to the card vanishes with it.
        var card = root.Add($"{name} Window", UiRect.Filling()).Group(out group, visible: false)
            .AddCard(WindowSize, TitleKey(name));
        card.AddCloseButton($"Close {name}", () => setVisible(false));
        return card;
    }

    private static RoundButton AddChoice(SceneObject menu, int place, string name, ButtonFace face, Action<bool> setVisible)
    {
        // Centres four places 176 apart: 0 to 3 give -264, -88, 88 and 264. Five choices would
        // need 2 in place of 1.5.
        var x = (place - 1.5f) * 176;
        menu.Add("Label", UiRect.Centered(new(172, 44), new(x, 2))).Label(TitleKey(name), 28);
        return menu.AddButton($"{name} Button", face, new(x, 104), 140, () => setVisible(true));
    }

    private static UiScrollView AddDocument(SceneObject card, string key, float size, Vec2 align)
    {
        var well = card.Add("Well", UiRect.Centered(new(700, 430), new(0, -4))).Panel(Art + "well", 36);
        var view = well.Add("Document", UiRect.Centered(new(650, 396))).Scrolling(0, out var content);
        content.With(new UiText { Size = size, Color = Palette.Ink, Align = align, SetsHeight = true })
            .With(new LocalizedTextDocumentSetter { localizedKey = key });
        return view.Get<UiScrollView>();
    }

    private static void AddAbout(SceneObject card)
    {
        card.Add("Logo", UiRect.Centered(new(400, 180), new(0, 124))).Ornament("shell/logo#english")
            .With(new LocalizedImageSetter { localizedKey = "title.logo" });
        card.Add("Words", UiRect.Centered(new(660, 200), new(0, -78))).Label("about.body", 26);
        card.Add("Version", UiRect.Centered(new(300, 36), new(0, -212))).Text("", 22, Palette.Ink.WithAlpha(0.7f))
            .With(new LocalizedVersionSetter { localizedKey = "app.version" });
    }
}
