using Tavi.Game.Toolkit;

namespace Tavi.Game.Shell;

/// <summary>The interval: Fubbo's rocket crosses the closed curtain, which is bare again when the next scene takes over.</summary>
public static class LoaderScene
{
    public const string Name = "SceneAsyncLoader";

    /// <summary>The loader and the next scene share a frame, in which the new camera must not see this one's things.</summary>
    private static readonly Vec2 Backstage = new(0, -300);

    /// <summary>Pixels to a unit of the stars' holder; a star flies up to half a unit along each axis.</summary>
    private const float StarSpace = 300;

    /// <summary>Over before the bar is full, so that the stars never hold up the next scene.</summary>
    private const float StarSeconds = 0.65f;

    public static void Build(Scene scene)
    {
        var canvas = UiCanvas.On(Camera.AddMain(scene, at: Backstage));
        var greeting = new AnimatorGraph();
        greeting.Once("Greeting", 1.1).Wobble(Curtain.Medallion, 2.5, seconds: 1.1);
        Curtain.AddDrapes(canvas).With(new Animator(greeting) { UsesUnscaledTime = true });

        var bar = canvas.Add("Progress", UiRect.Anchored(Anchor.Bottom, new(0, -80), new(596, 36)))
            .With(Tweens.MoveY(128, 0.2f, Ease.QuadOut).Unscaled(), out var rise);
        bar.Add("Track", new UiRect()).Ornament("shell/loader#track");
        var trail = bar.Add("Trail", UiRect.Filling()).With(new UiImage { Sprite = "shell/loader#trail", Stretches = true });
        bar.Add("Earth", UiRect.Anchored(Anchor.Left, default, default)).Ornament("shell/loader#earth");
        var stars = bar.Add("Stars", new UiRect()).Scaled(StarSpace);
        var rocket = AddRocket(bar, stars.Transform);
        bar.With(new UiSlider { Fill = trail.Rect, Handle = rocket.Rect }, out var slider)
            .With(new LoadingBarExit { slider = slider, entrance = rise })
            .Sorted(SortingLayer.GUIFront, Curtain.Order);

        scene.Add("Loader").With(new AsyncLevelLoader { slider = slider });
    }

    private static SceneObject AddRocket(SceneObject bar, Transform stars)
    {
        var rocket = bar.Add("Rocket", new UiRect());
        var ship = rocket.Add("Ship", new UiRect()).Turned(-3)
            .With(Tweens.Turn(6, 0.25f, Ease.SineInOut).Relative().Looping().Unscaled());
        ship.Add("Flame", UiRect.Centered(default, new(-72, 0))).Ornament("shell/loader#flame")
            .With(Tweens.ScaleX(0.7f, 0.17f, Ease.SineInOut).Looping().Unscaled())
            .With(new SpriteParticleSpawner { ParticleHolder = stars, ParticlePrefab = Star(), spawnCooldown = 0.02f });
        ship.Add("Hull", new UiRect()).Ornament("shell/loader#rocket");
        return rocket;
    }

    private static Template Star() => new(new SceneObject("Star", new UiRect())
        .Scaled(1 / StarSpace)
        .Ornament("shell/loader#sparkle")
        .Sorted(SortingLayer.GUIFront, Curtain.Order)
        .With(Tweens.Move(default, StarSeconds, Ease.CubicOut).Relative().Unscaled().OnCue()
            .Tagged(SpriteParticleSpawner.DirectionTag))
        .With(Tweens.Turn(140, StarSeconds).Relative().Unscaled())
        .With(Tweens.Fade(0, StarSeconds, Ease.QuartIn).Unscaled().ThenDestroy())
        .Inactive());
}
