/*
 * Builds the title in one pass: the meadow with its camera, a canvas with the friends, the logo
 * and the Play button, then the controller that drives them. Tweens marked OnCue, other than
 * looping ones on the logo, reach SplashScreenController as references; the logo's are found by
 * tag. Whatever the controller needs must therefore be made before it. A press on Play goes to the
 * controller first and then has Odrin and Fubbo cheer.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;
using static Tavi.Game.Shell.SplashScreenController;

namespace Tavi.Game.Shell;

/// <summary>The title: the logo under a rainbow, the three friends and one big Play button.</summary>
public static class TitleScene
{
    public const string Name = "SplashScreen";

    private const float PlaySize = 204;
    private const int StartsBeforeAsking = 2;

    public static void Build(Scene scene)
    {
        var camera = AddMeadow(scene);
        var canvas = UiCanvas.On(camera);

        // The friends keep to their share of the width, so they follow the edges of a window that is resized.
        var tavi = canvas.Add("Tavi", UiRect.Anchored(new(0.18f, 0), new(0, 44), default)).Scaled(68).AsTavi(order: 1);
        // The negative x scale mirrors the figure without changing its size.
        var odrin = canvas.Add("Odrin", UiRect.Anchored(new(0.83f, 0), new(0, 70), default)).Scaled(-60, 60).AsOdrin(order: 1);
        var fubbo = canvas.Add("Fubbo", UiRect.Anchored(new(0.71f, 0), new(0, 40), default)).Scaled(-52, 52).AsFubbo(order: 2);
        Meadow.AddCornerLeaves(canvas, size: 0.74f);

        var logo = AddLogo(canvas);
        // Halo, button and shine are all children of this spot, so its looping scale makes them
        // swell as one.
        var spot = canvas.Add("Play", UiRect.Centered(default, new(0, -178)))
            .With(Tweens.Scale(1.07f, 0.9f, Ease.SineInOut).Looping());
        var highlight = spot.Add("Highlight").Scaled(0.8f).Ornament(MenuDressing.Art + "halo")
            .With(Tweens.Scale(1.12f, 0.5f, Ease.BackOut).OnCue()).Inactive();
        var play = new RoundButton(spot, PlayButtonName, ButtonFace.Play, Anchor.Center, default, PlaySize);
        var shine = spot.Add("Shine").With(Tweens.Turn(-360, 4).Relative().OnCue());
        // 204 / 2 - 6 puts the sparkle 96 above the centre of Shine, whose turn carries it round
        // in a circle of that radius.
        shine.Add("Sparkle", new Vec2(0, PlaySize / 2 - 6)).Scaled(1.1f).Ornament("hud/icons#sparkle");

        // First throws if nothing is called Sun, so AddMeadow has to run before this.
        var sun = scene.Objects().First(each => each.Name == "Sun");
        // The Aspect arrays match by index: the fourth entries move Odrin to (3.3, -2.9) at scale
        // (-54, 54), the minus keeping the figure mirrored. For the logo its parent is listed,
        // because the logo's own scale belongs to its tweens.
        var title = new SplashScreenController
        {
            PlayButton = play.Object.Rect,
            logo = logo,
            highlightBtn = highlight,
            btnShineTween = shine.Get<Tween2D>(),
            taviAnim = tavi.Get<Animator>(),
            AspectTransforms = [sun.Transform, logo.Parent!.Transform, tavi.Transform, odrin.Transform, fubbo.Transform],
            AspectPositions = [new(-4.05f, 2.8f), new(0, 1.6f), new(-2.95f, -3.16f), new(3.3f, -2.9f), new(2.05f, -3.24f)],
            AspectScales = [new(0.66f, 0.66f, 1), new(0.96f, 0.96f, 1), new(60, 60, 1), new(-54, 54, 1), new(-44, 44, 1)],
        };
        // These share one object because the controller fetches the LevelButton from its own. The
        // LevelButton's click sound is off, as OnClickPlay already plays one.
        scene.Add("Title").With(title).With(new Greeting(tavi, odrin, fubbo))
            .With(new LevelButton { LevelName = LevelSelectionScene.Name, UsesGlobalAudio = true, PlayAudioOnClick = false });
        play.Does(title.OnClickPlay).Does(() => Greeting.Cheer(odrin)).Does(() => Greeting.Cheer(fubbo));

        AddConsentPopUp(canvas);
        Curtain.Add(camera);
    }

    private static Camera AddMeadow(Scene scene)
    {
        var camera = Meadow.Add(scene, sun: new(-5.05f, 2.45f));
        scene.Add("Rainbow", new Vec2(0, -1.5f)).Sprite(Meadow.Art + "rainbow", SortingLayer.Background, Meadow.RainbowOrder);
        scene.Add("Clearing").Sprite(Meadow.Art + "clearing", SortingLayer.Background);
        scene.Add("Bush", new Vec2(-7, -2.2f)).Sprite(Meadow.Art + "bush");
        scene.Add("Mushrooms", new Vec2(6.9f, -2.6f)).Sprite(Meadow.Art + "mushrooms");
        scene.Add("Flower", new Vec2(-5.6f, -2.5f)).Flower("white");
        scene.Add("Flower", new Vec2(-2.35f, -2.3f)).Scaled(0.75f).Flower("pink");
        scene.Add("Flower", new Vec2(1.75f, -2.2f)).Scaled(0.6f).Flower("white");
        scene.Add("Flower", new Vec2(5.65f, -2.45f)).Flower("violet");
        Meadow.AddVisitor(scene, "snail", new(-1.95f, -2.85f), size: 0.72f);
        Meadow.AddVisitor(scene, "butterfly", new(4.95f, 1.35f), size: 0.68f)
            .With(Animator.Looping(11, loop => loop.Drift("", 0.6).Bob("", 0.35, times: 2).Bob("", 0.05, times: 11)));
        return camera;
    }

    /// <summary>
    /// The outer object holds the place and the inner one the motion, so neither disturbs the
    /// other. The logo grows from 0.2 to 0.85, and then pulses between there and 0.88. Its tilt
    /// starts at -1.5, so the relative turn of 3 swings it to 1.5.
    /// </summary>
    private static SceneObject AddLogo(SceneObject canvas) => canvas.Add("Logo Place", UiRect.Centered(default, new(0, 150)))
        .Add("Logo").Scaled(0.2f).Turned(-1.5f).Ornament("shell/logo#english")
        .With(new LocalizedImageSetter { localizedKey = "title.logo" })
        .With(Tweens.Turn(3, 3.2f, Ease.SineInOut).Relative().Looping().OnCue().Tagged(RotateTag))
        .With(Tweens.Scale(0.85f, 1.5f, Ease.BackInOut).Tagged(StartSizeTag))
        .With(Tweens.Scale(0.88f, 1.8f, Ease.SineInOut).Looping().OnCue().Tagged(PulsateTag));

    private static void AddConsentPopUp(SceneObject canvas)
    {
        var shade = canvas.AddShade("Consent Pop-Up", out var group);
        // The pop-up and the close button get the same group, so both act on this one panel.
        var close = shade.With(new SessionPopUp { popupCanvasGroup = group, sessionAmountNeeded = StartsBeforeAsking })
            .Attach(new CloseCanvasButton { targetCanvasGroup = group });

        var card = shade.AddCard(new(780, 500), "consent.title");
        card.Add("Question", UiRect.Centered(new(640, 210), new(0, 76))).Label("consent.question", 28);
        card.AddConsentRow(y: -116);
        card.AddCloseButton("Close Consent", close.OnClick);
    }
}
