using Tavi.Game.Services;

namespace Tavi.Game.Shell;

/// <summary>What the shell's windows are made of.</summary>
internal static class MenuDressing
{
    public const string Art = "shell/menus#";

    private const float CardCorner = 80;

    /// <summary>A localized text, in ink unless told otherwise.</summary>
    public static SceneObject Label(this SceneObject target, string key, float size, Color? color = null, Vec2? align = null) =>
        target.Text("", size, color ?? Palette.Ink, align).With(new LocalizedTextSetter { localizedKey = key });

    /// <summary>Covers the screen, dims it and stops every finger. Hidden until its group is shown.</summary>
    public static SceneObject AddShade(this SceneObject parent, string name, out UiGroup group) =>
        parent.Add(name, UiRect.Filling()).Fill(Palette.Dusk).Group(out group, visible: false);

    /// <summary>A paper card with flowers at its feet, which pops up whenever the group above it is shown.</summary>
    public static SceneObject AddCard(this SceneObject parent, Vec2 size, string? titleKey = null)
    {
        var card = parent.Add("Card", UiRect.Centered(size, new(0, -12))).Panel(Art + "card", CardCorner)
            .With(new UiGroup()).With(new PopUp());
        card.Add("Flowers", UiRect.Anchored(Anchor.BottomLeft, new(22, 26), default)).Scaled(0.8f).Ornament(Art + "flowers");
        card.Add("Flowers", UiRect.Anchored(Anchor.BottomRight, new(-22, 26), default)).Scaled(-0.8f, 0.8f)
            .Ornament(Art + "flowers");
        if (titleKey is not null)
        {
            card.Add("Ribbon", UiRect.Anchored(Anchor.Top, new(0, -6), default)).Ornament(Art + "ribbon")
                .Add("Title", UiRect.Centered(new(330, 60))).Label(titleKey, 40, Color.White);
        }
        return card;
    }

    /// <summary>A round button that clicks as it acts.</summary>
    public static RoundButton AddButton(
        this SceneObject parent, string name, ButtonFace face, Vec2 at, float diameter, Action action, Vec2? anchor = null) =>
        new RoundButton(parent, name, face, anchor ?? Anchor.Center, at, diameter).Does(HudSounds.Click).Does(action);

    public static RoundButton AddCloseButton(this SceneObject card, string name, Action close) =>
        card.AddButton(name, ButtonFace.Close, new(-24, -24), ButtonFace.Diameter, close, Anchor.TopRight);

    /// <summary>The consent switch with its words beside it.</summary>
    public static void AddConsentRow(this SceneObject card, float y)
    {
        var row = card.Add("Consent", UiRect.Centered(new(600, 112), new(0, y))).Panel(Art + "well", 36);
        row.Add("Words", UiRect.Centered(new(390, 92), new(-80, 0))).Label("consent.switch", 26, align: Anchor.Left);

        var consent = new AllowDataButton { allowedImage = Art + "switch-on", notAllowedImage = Art + "switch-off" };
        row.Add("Consent Button", UiRect.Centered(new(140, 80), new(208, 0))).Image(consent.notAllowedImage).With(consent)
            .Button(HudSounds.Click + (Action)consent.ToggleAllow).With(new AnalyticsClickableObject());
    }
}
