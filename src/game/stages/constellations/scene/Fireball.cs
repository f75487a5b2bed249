/*
 * Builds the telescope's view under the sky and hands back its root with the two dressed
 * characters. Add makes the parts by name, and Poses moves them by those same names, so a renamed
 * part must be renamed in both. The Show cue starts the growing, which passes into the shown pose
 * by itself, and Hide leads back to hidden.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Constellations;

/// <summary>What the telescope shows: a star as a turning ball of fire, with Tavi and Odrin peeping in from below.</summary>
internal sealed record Fireball(SceneObject View, CharacterMaps Tavi, CharacterMaps Odrin)
{
    /// <summary>The camera's size with the telescope on.</summary>
    public const float ViewSize = 1;

    private const string Art = "constellations/fireball#";
    /// <summary>
    /// PeepHeight is both how far the friends start below their place and how far the poses lift
    /// them, so the two cancel out.
    /// </summary>
    private const float BallRadius = 2.5f, PeepHeight = 3.6f;

    private static readonly Color Night = Color.Hex(0x17123a);

    /// <summary>Laid out like a screen 10 units high.</summary>
    public static Fireball Add(Transform sky, StageSet set)
    {
        // The layout's 10 units shrink by 1 / 5 to 2, twice ViewSize.
        var view = sky.Object.Add("Sphere Star").Scaled(ViewSize / 5);
        var sight = view.Add("Sight").Scaled(2).Sprite("constellations/stars#sight").Inactive()
            .With(Animator.Looping(8, loop => loop.Spin("", 0.25).Pulse("", 0.1, times: 6)));
        // The poses do not touch the sight; it is switched here, by the Aha state at the moment of
        // the event.
        set.Aha.OnPlayAhaSFX += () => sight.Active = !set.Aha.IsAhaOn();

        view.Add("Dark").Faded(0).With(new MeshRenderer(Mesh.Grid(Rect.Around(Vec2.Zero, new(90, 45)))) { Color = Night })
            .Add("Far Stars").Sprite(Art + "far-stars");
        var ball = view.Add("Ball").Faded(0).Scaled(1.15f);
        ball.Add("Corona").Rig(Art + "fireball");
        ball.Add("Surface").With(new MeshRenderer(Globe.NewMesh(BallRadius)) { Sprite = Art + "surface" }).With(new Globe());
        ball.Add("Shading").Sprite(Art + "shading");

        // Hidden, Tavi stands at -3.6 - 5.6 = -9.2; lifted, at -5.6, still under the lower edge at
        // -5, so that only her upper part peeps in.
        var friends = view.Add("Friends", Vec2.Down * PeepHeight).Faded(0);
        var tavi = friends.Add("Tavi Double", new Vec2(-3.9f, -5.6f)).Scaled(0.58f).AsTavi();
        var odrin = friends.Add("Odrin Double", new Vec2(3.7f, -5.4f)).Scaled(-0.58f, 0.58f).AsOdrin();
        view.Sorted(SortingLayer.Front).With(new Animator(Poses()));
        return new(view, Stargazer.Dress(tavi, "tavi"), Stargazer.Dress(odrin, "odrin"));
    }

    private static AnimatorGraph Poses()
    {
        var graph = new AnimatorGraph();
        var hidden = graph.Pose("hidden").Scale("Ball", 0.15);
        var growing = graph.Once("growing", 1.1).Fade("Dark", (0, 0), (0.5, 1)).Fade("Ball", (0, 0), (0.15, 1)).Show("Friends")
            .Scale("Ball", (0, 0.15), (1, 1, Ease.BackOut)).MoveY("Friends", (0.6, 0), (1.1, PeepHeight, Ease.BackOut))
            .At(0.05, () => AudioManager.instance.Play(Clips.Blaze, AudioTags.Effects, 0.6f));
        // Repeats the state in which growing ends, since the change to it takes no time and a
        // difference would show as a jump.
        var shown = graph.Pose("shown").Show("Dark, Ball, Friends").MoveY("Friends", PeepHeight);
        hidden.To(growing).On(Cues.Show).Over(0);
        growing.Then(shown).Over(0);
        // Growing is included so that Hide also works before its 1.1 seconds are over.
        foreach (var pose in new[] { growing, shown }) pose.To(hidden).On(Cues.Hide).Over(0.35);

        // A layer of its own without cues, so the fire moves in each of the poses. Counts are per
        // 40 seconds: 8 pulses make one every 5 seconds.
        graph.Additive("Fire").Loop("blaze", 40).Spin("flames-1", -1).Spin("flames-2")
            .Pulse("flames-1, flames-2", 0.05, times: 36, lag: 0.5).Pulse("glow", 0.08, times: 14)
            .Scale("loop-1..3", 0.8).Pulse("loop-1..3", 0.3, times: 8, lag: 0.33).Sway("loop-1..3", 14, times: 2, lag: 0.2);
        return graph;
    }
}
