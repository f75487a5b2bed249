/*
 * Builds the pause menu and returns the corner button that opens it. AddPause lays a hidden shade
 * over the canvas and puts a card with the resume and home buttons on it. The corner button, its
 * twin on the shade and the resume button all pass through Toggling, so the three work one menu by
 * the same means. Canvas and Buttons must be set before AddPause runs, which fixes its place in
 * the constructor.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Furniture;

public sealed partial class StageSet
{
    public const string PauseButtonName = "Pause Button";
    public const string ResumeButtonName = "Resume Button";
    public const string HomeButtonName = "Home Button";

    private const int PauseOrder = 500;

    /// <summary>A child who stopped the game by chance is shown how to go on playing.</summary>
    private const float PausePatience = 3;

    public RoundButton PauseButton { get; }

    private static SceneObject AddPauseCard(SceneObject shade)
    {
        // The card has no size of its own, so its parts are placed from its centre. The tweens are
        // unscaled so as not to hang on the game's clock, which an open menu may stop.
        var card = shade.Add(Shell.PauseButton.MenuName, UiRect.Centered(default, new(0, -30)))
            .Scaled(Shell.PauseButton.OpeningScale)
            .With(Tweens.Scale(1, 0.35f, Ease.BackOut).OnCue().Unscaled())
            .Ornament("hud/pause#card");
        card.Add("Cloud", new Vec2(0, 132)).Ornament("hud/pause#cloud")
            .With(Tweens.Scale(new Vec2(1.03f, 1.09f), 1.6f, Ease.SineInOut).Looping().Unscaled());
        card.Add("Moon", new Vec2(190, 250)).Ornament("hud/pause#moon")
            .With(Tweens.Turn(-16, 2.2f, Ease.SineInOut).Relative().Looping().Unscaled());
        foreach (var (x, y, size, seconds) in new[] { (-176, 262, 1f, 1.1f), (-222, 208, 0.6f, 0.8f), (252, 206, 0.55f, 0.95f) })
        {
            // The tween's goal is an absolute scale, hence the product: the 0.6 star shrinks to
            // 0.36. Differing seconds keep the stars from twinkling in step.
            card.Add("Star", new Vec2(x, y)).Scaled(size).Ornament("hud/icons#sparkle")
                .With(Tweens.Scale(size * 0.6f, seconds, Ease.SineInOut).Looping().Unscaled());
        }
        return card;
    }

    private RoundButton AddPause(bool isMenuButton)
    {
        var corner = new Vec2(Margin, -Margin);
        var shade = Canvas.Add(Shell.PauseButton.GroupName, UiRect.Filling()).Fill(Palette.Dusk)
            .Group(out var group, visible: false);
        var card = AddPauseCard(shade);

        var resume = Toggling(new RoundButton(card, ResumeButtonName, ButtonFace.Play, Anchor.Center, new(100, 2), 184));
        new RoundButton(card, HomeButtonName, ButtonFace.Home, Anchor.Center, new(-112, 2), 148)
            .Object.With(new LevelButton { LevelName = LevelSelectionScene.Name, UsesGlobalAudio = true });

        // The shade covers the corner button, so a lit twin takes the second press.
        var twin = Toggling(new RoundButton(shade, "Lit Pause Button", ButtonFace.Pause, Anchor.TopLeft, corner));
        twin.AsToggle().isToggleOn = true;
        shade.Sorted(SortingLayer.GUIFront, PauseOrder);
        // One order above the shade, so that the button stays on top of it. The hint waits until
        // the shade is fully opaque.
        resume.Object.PointAtWhileOpen(() => group.Alpha >= 1, PausePatience).Sorted(SortingLayer.GUIFront, PauseOrder + 1);
        return Toggling(new RoundButton(Buttons, PauseButtonName, ButtonFace.Pause, Anchor.TopLeft, corner));

        RoundButton Toggling(RoundButton button)
        {
            // ToggleMenuButton is handed the group and the card. PauseButton gets no reference to
            // either, but the shade and the card bear the names that Shell.PauseButton declares.
            if (isMenuButton) button.Object.With(new ToggleMenuButton { MenuCanvasGroup = group, MenuMainBox = card });
            else button.Does(HudSounds.Click).Object.With(new PauseButton());
            return button;
        }
    }
}
