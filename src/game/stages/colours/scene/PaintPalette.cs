/*
 * Builds the palette board on the canvas, with a mixing bowl at its centre and the wells round it,
 * and returns the controller that shows and hides it. The board waits below the screen until its
 * tween is cued. The mixer raises Poured and a well raises Filled, and the handlers added here
 * answer with spray, movement and sound. The droplet template goes to the mixer and the wells
 * alike, and the painter to the controller.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>The wooden palette, laid out as a colour wheel: each mix lies between its two primaries, round the mixer.</summary>
internal static class PaintPalette
{
    /// <summary>
    /// The stack is built up from here: board and wells at 10, the wells' paint and gloss at 11,
    /// sprays at 12, and the hand in Hints at 13.
    /// </summary>
    public const int Order = 10;

    private const string Art = "colours/palette#";
    private const float EffectVolume = 0.6f;

    // To the right of the middle, which leaves Tavi her corner on the narrowest screen.
    private static readonly Vec2 Shown = new(72, 250), Hidden = new(72, -340);

    /// <summary>
    /// Offsets are in pixels from the mixer. Each mix also faces the primary it lacks: orange at
    /// (0, 146) is opposite blue at (0, -146). Hints aims its hand through PlaceOf, so moving a
    /// well here moves the hand too.
    /// </summary>
    private static readonly (ColorTag Color, Vec2 At)[] Wells =
    [
        (ColorTag.Red, new(-162, 72)), (ColorTag.Yellow, new(162, 72)), (ColorTag.Blue, new(0, -146)),
        (ColorTag.Orange, new(0, 146)), (ColorTag.Green, new(162, -72)), (ColorTag.Purple, new(-162, -72)),
    ];

    public static TogglePallete Add(StageSet set, RoundButton button, Template droplet, TexturePainter painter)
    {
        var slide = set.Canvas.Add("Palette Slide", UiRect.Filling());
        // The tween moves only the height, from -340 to 250, so Hidden and Shown must share the
        // same x.
        var board = slide.Add("Palette", UiRect.Anchored(Anchor.Bottom, Hidden, default)).Ornament(Art + "board")
            .With(Tweens.MoveY(Shown.Y, 0.45f, Ease.BackOut).OnCue());

        // Together they follow the oval, so that a droplet let go just beside it lands on the paper.
        foreach (var size in new Vec2[] { new(580, 200), new(480, 330), new(290, 430) })
            board.Add("Wood", UiRect.Centered(size, new(-12, -4))).HitArea();
        board.Add("Arrows").OrnamentRig(Art + "arrows").With(Animator.Looping(1.3, loop => loop.Pulse("", -0.08)));
        var mixer = AddMixer(board, droplet);
        board.Sorted(SortingLayer.GUI, Order);
        foreach (var (color, at) in Wells) AddWell(board, color, at, droplet);
        AddSplash(mixer);

        button.AsToggle();
        return button.Object.Attach(new TogglePallete
        {
            PalleteTweenGroup = slide.Attach(new Tween2DGroup()),
            TexturePainter = painter,
            colorMixerPool = mixer,
        });
    }

    /// <summary>Where a well lies from the mixer, in pixels.</summary>
    public static Vec2 PlaceOf(ColorTag color) => Array.Find(Wells, well => well.Color == color).At;

    private static ColorMixerPool AddMixer(SceneObject board, Template droplet)
    {
        board.Add(DropHighlights.MixerName)
            .With(new UiImage { Sprite = Art + "mixer-area", ReceivesPointer = false, IsEnabled = false })
            .With(Animator.Looping(0.9, loop => loop.Pulse("", 0.08)));

        // Its rectangle is wider than the bowl, for small hands.
        var bowl = Sprite.Stack("mixer", new(160, 150), new SpriteLayer(Art + "mixer-paint"));
        var mixer = board.Add("Mixer", UiRect.Centered(new(160, 150))).Image(bowl).Tinted(Color.Clear);
        mixer.Add("swirl").Ornament(Art + "swirl").Faded(0);

        var graph = new AnimatorGraph();
        var still = graph.Pose("still");
        var pour = graph.Once("pour", 0.5).Scale("", (0, 0.5), (0.5, 1, Ease.ElasticOut));
        var stir = graph.Once("stir", 0.8).Spin("swirl", -3).Show("swirl", 0, 0.6).Pulse("", 0.08, times: 3);
        // Either cue can cut in from any state without a blend, and both clips fall back to the
        // still pose when they end.
        graph.AnyTo(pour).On(Cues.Pour).Over(0);
        graph.AnyTo(stir).On(Cues.Stir).Over(0);
        pour.Then(still);
        stir.Then(still);
        return mixer.With(new Animator(graph)).Attach(new ColorMixerPool { ColorPrefab = droplet });
    }

    private static void AddSplash(ColorMixerPool mixer)
    {
        // The splash hangs on the board, as the pour and stir clips scale the mixer itself and
        // would scale it too.
        var splash = mixer.Object.Parent!.Add("Splash").Attach(Spray("drop", Color.White));
        (splash.Direction, splash.Gravity, splash.FollowsFlight) = ((35, 145), 1100, true);
        mixer.Poured += color =>
        {
            splash.StartColor = TagToPaintColor(color);
            splash.Play();
            // GeneratingColor must be up to date before Poured is raised, since it chooses both
            // the motion and the sound: stir while a mix is being made, pour otherwise.
            mixer.Get<Animator>().SetTrigger(mixer.GeneratingColor ? Cues.Stir : Cues.Pour);
            AudioManager.instance.Play(mixer.GeneratingColor ? Clips.Stir : Clips.Pour, EffectVolume);
        };
    }

    private static void AddWell(SceneObject board, ColorTag color, Vec2 at, Template droplet)
    {
        // The swell scales the well itself while the idle breathing works on the two pictures
        // inside, so both can run at once.
        var well = board.Add($"{color} Well", UiRect.Centered(new(124, 116), at)).HitArea().Sorted(SortingLayer.GUI, Order)
            .With(new AnalyticsClickableObject { sendClicksAutomatically = false })
            .With(Tweens.Scale(1.3f, 0.16f, Ease.QuadOut).OnCue().Pingpong(), out var swell)
            .With(Animator.Looping(2.4, loop => loop.Breathe($"{BodyName}, Gloss", 0.04).Staggered()));
        well.Add(BodyName).Scaled(100).Sprite(Art + "well-paint", SortingLayer.GUI, Order + 1);
        well.Add("Gloss").Scaled(100).Sprite(Art + "well-gloss", SortingLayer.GUI, Order + 1);

        var stars = well.Add("Stars").Attach(Spray("star", TagToPaintColor(color)));
        (stars.Drag, stars.Spin, stars.Lifetime) = (2.5f, (-200, 200), (0.7f, 1.1f));
        // Only primaries start unlocked. Hints builds a dictionary keyed by thisColorTag, so a
        // second well with the same tag would throw there.
        var pool = new ColorPool { ColorPrefab = droplet, thisColorTag = color, ColorUnlocked = color.IsPrimary() };
        well.Attach(pool).Filled += () =>
        {
            swell.StartTween();
            stars.Play();
            AudioManager.instance.Play(Clips.WellFills, EffectVolume);
        };
    }

    private static ParticleEmitter Spray(string picture, Color color) => new($"fx/particles#{picture}")
    {
        Local = true,
        Burst = 14,
        Speed = (240, 460),
        Size = (20, 36),
        Lifetime = (0.45f, 0.7f),
        StartColor = color,
        SortingLayer = SortingLayer.GUI,
        Order = Order + 2,
    };
}
