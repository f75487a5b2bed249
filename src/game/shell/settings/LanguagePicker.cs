/*
 * Builds the scrolling language list and the switch window, and hands both to a
 * LanguageSelectionManager placed on the card. NewRow makes the template from which the manager
 * spawns a row for each pack, and AddSwitchWindow returns the controller that the manager opens on
 * a change of language. Texts start empty here, because the manager and the controller fill them
 * in later.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Shell;

/// <summary>The looks of the language picker: its rows, and the window shown while the language switches.</summary>
internal static class LanguagePicker
{
    private const string Art = MenuDressing.Art;
    /// <summary>
    /// A row keeps this picture when the manager finds no flag for its pack; the switch window
    /// hides its flag image instead.
    /// </summary>
    private const string UnknownFlag = "shell/flags#unknown";

    public static void Add(SceneObject card, SceneObject settings)
    {
        card.Add("Languages", UiRect.Centered(new(620, 400), new(0, -10))).Scrolling(0, out var list);
        card.With(new LanguageSelectionManager
        {
            itemPrefab = NewRow(),
            itemContainer = list.Rect,
            downloadWindow = AddSwitchWindow(settings),
            selectedSprite = Art + "chosen",
            availableSprite = Art + "available",
            downloadSprite = Art + "download",
        });
    }

    private static Template NewRow()
    {
        // Anchored to the top, because the manager places rows by a negative offset downwards. The
        // height of 150 must stay below the manager's row spacing of 180, which leaves a gap of
        // 30.
        var row = new SceneObject("Language", UiRect.Anchored(Anchor.Top, default, new(600, 150))).Panel(Art + "row", 36);
        return new Template(row.Button().With(new AnalyticsClickableObject()).With(new LanguageSelectionItem
        {
            flag = row.Add("Flag", UiRect.Centered(new(140, 102), new(-200, 3))).Ornament(UnknownFlag).Get<UiImage>(),
            displayText = row.Add("Name", UiRect.Centered(new(280, 70), new(40, 3))).Text("", 44, Palette.Ink, Anchor.Left)
                .Get<UiText>(),
            button = row.Add("Mark", new Vec2(232, 3)).Ornament(Art + "available").Attach(new LanguageSelectionButton()),
        }));
    }

    private static DownloadWindowController AddSwitchWindow(SceneObject settings)
    {
        // The shade hangs under the settings object, not the card, so that it covers the picker
        // too. It starts hidden, and its group is what the controller shows and hides.
        var shade = settings.AddShade("Switch Window", out var group);
        var card = shade.AddCard(new(520, 400));
        card.Add("Progress", UiRect.Centered(new(300, 26), new(0, -112))).Panel(Art + "groove", 13)
            .Slider(Art + "bar", 13, out var bar);
        return shade.Attach(new DownloadWindowController
        {
            thisWindow = group,
            progressBar = bar,
            languageIcon = card.Add("Flag", UiRect.Centered(new(200, 146), new(0, 72))).Ornament(UnknownFlag)
                .With(Animator.Looping(1, loop => loop.Sway("", 5).Pulse("", 0.06))).Get<UiImage>(),
            languageName = card.Add("Name", UiRect.Centered(new(400, 70), new(0, -50))).Text("", 48, Palette.Ink).Get<UiText>(),
        });
    }
}
