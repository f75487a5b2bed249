/*
 * Assembles the menu scene in which a stage is chosen. Build makes the meadow and its camera
 * first, because the canvas, the play-or-watch window and the curtain are all tied to that camera.
 * One place on the canvas then holds the tree, the three friends and a button for each available
 * stage, so WidthFitter acts on them together. The helpers only create objects; behaviour comes
 * from the components they attach, such as Greeting, LevelButton and LevelSelectionManager.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Shell;

/// <summary>The level selection: the friends under their tree, in which every stage hangs as a picture.</summary>
public static class LevelSelectionScene
{
    public const string Name = "LevelSelection";

    private const float TreeWidth = 1140;

    public static void Build(Scene scene)
    {
        var camera = AddMeadow(scene);
        var canvas = UiCanvas.On(camera);

        var place = canvas.Add("Tree Place", UiRect.Anchored(Anchor.Bottom, new(0, 70), default))
            .With(new WidthFitter(TreeWidth));
        place.Add("Tree").Scaled(100).AsDiscoveryTree();
        AddFriends(place);
        // One halo serves all the stage buttons: each LevelButton holds this same object, which
        // starts inactive and deactivates itself when its tween ends.
        var effect = new SceneObject("Click Effect").Scaled(0.9f).Ornament(MenuDressing.Art + "halo")
            .With(Tweens.Scale(1.3f, 0.35f, Ease.QuadOut).ResetOnEnable().ThenDeactivate()).Inactive();
        // A subject whose scene is not available gets no button, so its place on the tree stays
        // empty.
        foreach (var subject in Subject.All.Where(subject => Scenes.Has(subject.Scene))) AddStageButton(place, subject, effect);
        place.Add(effect);

        Meadow.AddCornerLeaves(canvas, size: 0.62f);
        // The text is empty only until LevelSelectionManager starts and writes App.Version into
        // it.
        var version = canvas.Add("Version", UiRect.Anchored(Anchor.Bottom, new(0, 20), new(120, 30)))
            .Text("", 18, Palette.Ink.WithAlpha(0.6f)).Get<UiText>();
        scene.Add("Level Selection").With(new LevelSelectionManager { VersionText = version, SendAnalyticsData = true });

        SettingsWindows.Add(canvas);
        PlayWatchWindow.Add(canvas, camera);
        // With its default settings the curtain begins shut and locks input, and gives it back
        // only after it has opened.
        Curtain.Add(camera);
    }

    private static Camera AddMeadow(Scene scene)
    {
        var camera = Meadow.Add(scene, sun: new(-5.75f, 2.85f));
        scene.Add("Clearing").Sprite(Meadow.Art + "clearing", SortingLayer.Background);
        scene.Add("Bush", new Vec2(7, -2.2f)).Sprite(Meadow.Art + "bush");
        scene.Add("Bush", new Vec2(-7.4f, -2.1f)).Scaled(-0.8f, 0.8f).Sprite(Meadow.Art + "bush");
        scene.Add("Mushrooms", new Vec2(-6.45f, -2.75f)).Scaled(-0.8f, 0.8f).Sprite(Meadow.Art + "mushrooms");
        scene.Add("Flower", new Vec2(-5, -2.85f)).Scaled(0.6f).Flower("pink");
        scene.Add("Flower", new Vec2(5.5f, -2.9f)).Scaled(0.6f).Flower("violet");
        scene.Add("Flower", new Vec2(6.1f, -2.7f)).Scaled(0.8f).Flower("white");
        return camera;
    }

    private static void AddFriends(SceneObject place)
    {
        var tavi = place.Add("Tavi Rig", new Vec2(-340, -44)).Scaled(46).AsTavi(order: 1)
            .With(new ReactiveAvatar(), out var avatar);
        // A negative x scale mirrors the rig. Fubbo stands nearer the middle than Odrin, and has
        // the higher order, 2 against 1.
        var odrin = place.Add("Odrin Rig", new Vec2(372, -38)).Scaled(-43, 43).AsOdrin(order: 1);
        var fubbo = place.Add("Fubbo Rig", new Vec2(214, -48)).Scaled(-38, 38).AsFubbo(order: 2);
        // The order given here is the order of waving: Tavi at 1.2 seconds, Odrin at 5.7, Fubbo at
        // 10.2, then Tavi again. A friend who is not idle misses that turn.
        place.With(new Greeting(tavi, odrin, fubbo));

        Touchable("Tavi", tavi, new(170, 240), avatar.Talk);
        Touchable("Odrin", odrin, new(150, 220), HudSounds.Click);
        Touchable("Fubbo", fubbo, new(140, 120), HudSounds.Click);

        // Lays an invisible button over a friend, as a child of place so that the rig's scale does
        // not change its size. It is raised by half its height to stand on the friend's feet:
        // Tavi's is centred at -44 + 120 = 76 and reaches from -44 to 196. The friend's own answer
        // runs first, then the cheer.
        void Touchable(string name, SceneObject friend, Vec2 size, Action answer) => place
            .Add(name, UiRect.Centered(size, friend.Transform.LocalPosition.XY + Vec2.Up * (size.Y / 2)))
            .With(new InvisibleButton()).With(new AnalyticsClickableObject())
            .Button(answer + (() => Greeting.Cheer(friend)));
    }

    private static void AddStageButton(SceneObject place, Subject subject, SceneObject clickEffect)
    {
        // The button's own image is only handed to the window; what shows is the same picture, rigged.
        var button = place.Add(subject.Scene, UiRect.Centered(Vec2.One * Subject.Diameter, subject.Place))
            .With(new UiImage { Sprite = subject.Picture, Color = Color.Clear })
            .With(new UiButton { GreysOut = false })
            .With(new AnalyticsClickableObject())
            .With(new LevelButton
            {
                LevelName = subject.Scene,
                videoName = subject.Scene,
                opensConfirmationWindow = true,
                clickEffect = clickEffect,
            });
        // The bobbing and the picture's own animation sit on children, so the area to be touched
        // stays still while the picture moves.
        button.Add("Swing").With(Animator.Looping(4.6, loop => loop.Bob("", 3).Staggered()))
            .Add("Picture").OrnamentRig(subject.Picture).With(subject.NewAnimator());
    }
}
