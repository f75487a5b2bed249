/*
 * Builds the button tray and keeps its buttons evenly spaced. AddTray makes a backing and two
 * button groups, one for the normal state and one for the Aha mode. A button added later goes
 * through AddTo, which appends it to one group, has SpaceOut place that whole group afresh, and
 * stores the size this needs in the tray's field for that state.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Furniture;

public sealed partial class StageSet
{
    private const int MostTrayButtons = 5;
    private const float TrayWidth = 190, TrayShown = 120, TrayCentreFromTop = 346, TrayPadding = 15, TrayCorner = 62;
    private const float RoomyPitch = 96, TightPitch = 86, TightDiameter = 80;
    private const float SlideSeconds = 0.22f, SlideStagger = 0.04f, SlideDistance = 130;

    public ToggleActionButtons Tray { get; }

    /// <summary>Adds a button below those already in the tray.</summary>
    public RoundButton AddButton(string name, ButtonFace face, Action? action = null) =>
        AddTo(Tray.NormalButtonGroup.Object, name, face, out Tray.ClosedTransformDimensions).Does(action);

    /// <summary>Adds a button to those that the tray shows in the Aha mode.</summary>
    public RoundButton AddTechButton(string name, ButtonFace face, Action? action = null) =>
        AddTo(Tray.TechButtonGroup.Object, name, face, out Tray.OpenTransformDimensions).Does(action);

    /// <summary>
    /// The caller must pair a group with that group's own size field. A sixth button throws before
    /// anything is added, so group and field stay as they were.
    /// </summary>
    private static RoundButton AddTo(SceneObject group, string name, ButtonFace face, out Vec2 traySize)
    {
        var index = group.Transform.Children.Count;
        if (index == MostTrayButtons) throw new InvalidOperationException($"The tray has no room for '{name}'.");

        // Buttons slide in from beyond the edge, which leaves their scale free for a stage's own tweens.
        var button = new RoundButton(group, name, face, Anchor.Center, new(SlideDistance, 0));
        // The stagger lengthens the slide and does not delay it: the first button takes 0.22
        // seconds, the fifth 0.38.
        button.Object.With(Tweens.MoveX(0, SlideSeconds + index * SlideStagger, Ease.BackOut).OnCue());
        button.Button.Interactable = false;
        traySize = SpaceOut(group);
        return button;
    }

    /// <summary>
    /// Centres the column on the group's middle, first button on top. Three buttons stand at 96, 0
    /// and -96 in a tray 318 high; five use the tight pitch, from 172 to -172, and need 460. It
    /// also puts the whole group back at the start of its slide, so add buttons before the tray is
    /// cued.
    /// </summary>
    private static Vec2 SpaceOut(SceneObject group)
    {
        var count = group.Transform.Children.Count;
        var (pitch, diameter) = count == MostTrayButtons ? (TightPitch, TightDiameter) : (RoomyPitch, ButtonFace.Diameter);
        for (var i = 0; i < count; i++)
        {
            var place = group.Child(i).Rect;
            (place.AnchoredPosition, place.Size) = (new(SlideDistance, ((count - 1) / 2f - i) * pitch), Vec2.One * diameter);
        }
        return new(TrayWidth, count * pitch + 2 * TrayPadding);
    }

    private ToggleActionButtons AddTray()
    {
        Sprite paper = "hud/tray#paper";
        var tray = Buttons.Add("Tray", UiRect.Anchored(Anchor.TopRight, new(-Margin, -TrayCentreFromTop), default))
            .Add(ToggleActionButtons.ObjectName, UiRect.Centered(default));

        // Its right-hand corners lie beyond the screen, and its shadow hangs below it.
        var backing = UiRect.Centered(new(TrayWidth, 0), new(Margin - TrayShown + TrayWidth / 2, -3));
        // The backing's centre lies 62 - 120 + 95 = 37 to the right of the tray's, which is 62
        // from the screen's edge, so 120 of its 190 units show. Its height starts at 0 and
        // TrayBacking brings it to its parent's, so it has to be a direct child of the tray.
        tray.Add("Backing", backing).Panel(paper, TrayCorner).With(new TrayBacking());
        return tray.Attach(new ToggleActionButtons
        {
            NormalButtonGroup = tray.Add("Normal Buttons", UiRect.Centered(default)).Attach(new Tween2DGroup()),
            TechButtonGroup = tray.Add("Tech Buttons", UiRect.Centered(default)).Attach(new Tween2DGroup()),
            ClosedSprite = paper,
            OpenedSprite = "hud/tray#lab",
        });
    }
}
