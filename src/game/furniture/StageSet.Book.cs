/*
 * Assembles a stage's discovery book: a dark shade over the screen, the pages and message card on
 * it, the corner button that opens and closes it, and the character who announces discoveries.
 * Book creates them in an order set by their dependencies and returns the manager attached to the
 * pages. Layering rests on BookOrder: the shade lies at it, the button one above and the hint hand
 * two above.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Furniture;

public sealed partial class StageSet
{
    private const string BookButtonArt = "book/button#";
    private const int BookOrder = 400;
    private const int AnnouncerOrder = 50;

    /// <summary>Long enough for a look at the stickers. It waits while one is told, and then afresh.</summary>
    private const float BookPatience = 3;

    /// <summary>
    /// Adds the book of up to six discoveries with its button, and Tavi, who announces them:
    /// <c>set.Book("saturn", new("Rings", "saturn/book#rings"), new("Craters", "saturn/book#craters"))</c>.
    /// </summary>
    /// <param name="stage">Begins the names of the discoveries' entries in the voice scripts.</param>
    public AchievmentManager Book(string stage, params Discovery[] discoveries)
    {
        var shade = Canvas.Add("Book Shade", UiRect.Filling()).Fill(Palette.Dusk).Group(out var group, visible: false);
        var desk = shade.Add("Desk", new Vec2(0, -32));
        // The card comes before the pages because their stickers need its medal. Cover has to wait
        // for the pages, as it reads their sibling index and adds a guard to their parent.
        var message = new BookMessage(desk);
        var pages = BookPages.Add(desk, stage, discoveries, message.Medal);
        message.Cover(pages);
        shade.Sorted(SortingLayer.GUIFront, BookOrder);

        // Hiding the menu closes the message as well, so a card left open doesn't outlast the
        // book.
        AddBookButton(group, pages, message.Window).OnMenuHidden += message.Window.CloseMessage;
        AddAnnouncer();
        return pages.Attach(new AchievmentManager());
    }

    private ToggleMenuButton AddBookButton(UiGroup menu, SceneObject pages, AchievmentDescription message)
    {
        // Both position markers and the button itself start from this same corner rectangle.
        static UiRect Corner() => UiRect.Anchored(Anchor.TopRight, new(-Margin, -Margin), default);
        Buttons.Add(ToggleMenuButton.ClosedBookPositionName, Corner());
        Buttons.Add(ToggleMenuButton.OpenBookPositionName, Corner());

        var button = Buttons.Add(ToggleMenuButton.BookButtonName, Corner()).Image(BookButtonArt + "closed").Button()
            .With(new AnalyticsClickableObject()).With(Tweens.Scale(1, 0.9f, Ease.ElasticOut).OnCue().Unscaled());
        button.Add("Touch Area", UiRect.Centered(Vec2.One * 104)).HitArea();
        // One above the shade, so the button stays visible over the open book and the same button
        // can close it.
        button.Sorted(SortingLayer.GUIFront, BookOrder + 1);

        // A child of the button, yet sorted one order below it, so the glow shows behind the
        // picture.
        var highlight = button.Add("Highlight").Ornament(BookButtonArt + "glow").Sorted(SortingLayer.GUIFront, BookOrder)
            .Scaled(0.88f).With(Tweens.Scale(0.98f, 0.6f, Ease.SineInOut).Looping().Unscaled())
            .With(Tweens.Turn(-60, 3, Ease.SineInOut).Relative().Looping().Unscaled()).Inactive();
        // The hint counts only while the menu is fully opaque and no message is shown; either one
        // failing sets its wait back to zero.
        button.PointAtWhileOpen(() => menu.Alpha >= 1 && !message.IsShown, BookPatience).Sorted(SortingLayer.GUIFront, BookOrder + 2);
        return button.Attach(new ToggleMenuButton
        {
            MenuCanvasGroup = menu,
            MenuMainBox = pages,
            HasHighlight = true,
            HighlightObject = highlight,
            affectAchievementButton = true,
            closedSprite = BookButtonArt + "closed",
            openedSprite = BookButtonArt + "open",
        });
    }

    // She keeps to real time, as her voice does.
    private void AddAnnouncer()
    {
        // Starts 220 units left of the screen's edge, out of sight, until the cued tween brings
        // her in.
        var announcer = Canvas.Add("Announcer", UiRect.Anchored(Anchor.BottomLeft, new(-220, 14), default))
            .With(Tweens.MoveX(150, 0.5f, Ease.BackOut).OnCue().Unscaled());
        announcer.Add("Announcing Tavi").Scaled(62).AsTavi(SortingLayer.GUI, AnnouncerOrder)
            .Get<Animator>().UsesUnscaledTime = true;
        announcer.With(new AchievementCharacter());
    }
}
