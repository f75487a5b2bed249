using Tavi.Game.Toolkit;

namespace Tavi.Game.Shell;

/// <summary>The sunny meadow of the intro, the title and the level selection. A world unit is 100 pixels of the screen.</summary>
public static class Meadow
{
    public const string Art = "shell/meadow#";
    public const float CameraSize = Screen.Height / 200;

    /// <summary>The hills and the ground repeat after this far.</summary>
    public const float Width = 17.2f;

    private const string DriftTag = "drift";
    private const int SkyOrder = -10, SunOrder = -9, CloudOrder = -7;

    /// <summary>Between the sun and the clouds.</summary>
    public const int RainbowOrder = -8;

    /// <summary>The camera, the sky, the hills and the grass.</summary>
    public static Camera Add(Scene scene, Vec2 sun)
    {
        var camera = Camera.AddMain(scene, CameraSize);
        var meadow = scene.Add("Meadow");
        AddSky(meadow, sun);
        meadow.Add("Hills").Sprite(Art + "far", SortingLayer.Background);
        meadow.Add("Ground").Sprite(Art + "ground", SortingLayer.Background);
        meadow.Add("Pollen", new Vec2(0, -1.4f)).With(new ParticleEmitter("fx/particles#sparkle")
        {
            Shape = EmitterShape.Box(Width, 4),
            Rate = 4,
            Lifetime = (3, 5),
            Size = (0.1f, 0.22f),
            Speed = (0.1f, 0.3f),
            Direction = (50, 130),
            Sway = 0.2f,
            SizeOverLife = [0, 1, 0.5f, 1, 0],
            Palette = [Color.White, Palette.Paper],
            Loop = true,
            Prewarm = true,
            PlayOnEnable = true,
        });
        return camera;
    }

    public static void AddSky(SceneObject parent, Vec2 sun)
    {
        parent.Add("Sky").Sprite(Art + "sky", SortingLayer.Background, SkyOrder);
        parent.Add("Sun", sun).Rig(Art + "sun", SortingLayer.Background, SunOrder)
            .With(Animator.Looping(12, loop => loop
                .Spin("rays", -1.0 / 6).Sway("", 5, times: 2).Blink("eyes", 2).Blink("eyes", 8)));
        AddClouds(parent, seconds: 240, size: 0.55f, [new(-6.9f, 0.9f), new(-2.4f, 3.1f), new(2.2f, 1.1f), new(6.6f, 1.3f)]);
        AddClouds(parent, seconds: 130, size: 1, [new(-7.6f, 2.3f), new(-1.2f, 2), new(4.7f, 2.5f)]);
    }

    /// <summary>A flower that nods in the breeze: "white", "pink" or "violet".</summary>
    public static SceneObject Flower(this SceneObject target, string colour) => target.Sprite($"{Art}{colour}-flower")
        .With(Animator.Swaying(3.4, 5));

    /// <summary>A subject without its frame, as a visitor to the meadow.</summary>
    public static SceneObject AddVisitor(Scene scene, string file, Vec2 at, float size)
    {
        var (visitor, subject) = (scene.Add(file, at), Subject.Of(file));
        visitor.Add("Looks").Scaled(size).Rig(subject.Picture).With(subject.NewAnimator()).Part("frame").Inactive();
        return visitor;
    }

    /// <summary>Dark leaves in the two bottom corners of the screen, wherever those are.</summary>
    public static void AddCornerLeaves(SceneObject canvas, float size)
    {
        foreach (var (anchor, side) in new[] { (Anchor.BottomLeft, 1), (Anchor.BottomRight, -1) })
        {
            canvas.Add("Leaves", UiRect.Anchored(anchor, new(-14 * side, 0), default)).Scaled(size * side, size)
                .OrnamentRig(Art + "leaves").With(Animator.Swaying(5, 2.5, "leaf-1..3", lag: 0.2));
        }
    }

    // Each cloud has a twin one drift behind it, so that the jump back to the start is never seen.
    private static void AddClouds(SceneObject parent, float seconds, float size, Vec2[] places)
    {
        const float drift = 20;
        var band = parent.Add("Clouds")
            .With(Tweens.MoveX(drift, seconds).Relative().Compromising().OnCue().Tagged(DriftTag))
            .With(new SplashScreenClouds { tweenTag = DriftTag });
        foreach (var place in places.Concat(places.Select(place => place - new Vec2(drift, 0))))
            band.Add("Cloud", place).Scaled(size).Sprite(Art + "cloud", SortingLayer.Background, CloudOrder);
    }
}
