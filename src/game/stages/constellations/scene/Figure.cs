namespace Tavi.Game.Stages.Constellations;

/// <summary>The drawing of a constellation, 10 by 8.6 units, and how the stars are laid on it.</summary>
/// <param name="Slot">Its place in its season's row: -1, 0 or 1.</param>
/// <param name="Turn">Turns the stars until the figure stands upright.</param>
internal sealed record Figure(string Name, int Slot, float Turn, float UnitsPerDegree, Vec2 StarsAt)
{
    private const string Limbs = "limb-1, limb-2";

    /// <summary>Two bars of the song.</summary>
    private const double SongPhrase = 4 * 60 / 64.0;

    private static readonly Figure[] All =
    [
        new("Canis Major", Slot: -1, Turn: 0, UnitsPerDegree: 0.33f, StarsAt: new(-0.2f, -1.2f)),
        new("Orion", Slot: 0, Turn: 0, UnitsPerDegree: 0.355f, StarsAt: new(0, 0)),
        new("Taurus", Slot: 1, Turn: -62, UnitsPerDegree: 0.3f, StarsAt: new(0.7f, 0)),
        new("Crux", Slot: -1, Turn: -5, UnitsPerDegree: 0.9f, StarsAt: new(0.2f, 0.9f)),
        new("Leo", Slot: 0, Turn: 0, UnitsPerDegree: 0.26f, StarsAt: new(0.3f, 0)),
        new("Corvus", Slot: 1, Turn: 85, UnitsPerDegree: 0.7f, StarsAt: new(0, 0)),
        new("Sagittarius", Slot: -1, Turn: 0, UnitsPerDegree: 0.42f, StarsAt: new(1.2f, 0.7f)),
        new("Scorpius", Slot: 0, Turn: 0, UnitsPerDegree: 0.27f, StarsAt: new(0, -0.1f)),
        new("Lyra", Slot: 1, Turn: 13, UnitsPerDegree: 0.8f, StarsAt: new(0.4f, 0.7f)),
        new("Grus", Slot: -1, Turn: 8, UnitsPerDegree: 0.42f, StarsAt: new(-0.2f, -0.4f)),
        new("Pegasus", Slot: 0, Turn: 180, UnitsPerDegree: 0.195f, StarsAt: new(-0.4f, 0)),
        new("Cetus", Slot: 1, Turn: 10, UnitsPerDegree: 0.19f, StarsAt: new(0, -0.2f)),
    ];

    private string File => $"constellations/figures/{Name.ToLowerInvariant().Replace(' ', '-')}";

    /// <summary>The mist and dotted lines that stand for it until it is drawn.</summary>
    public Sprite Sketch => $"{File}#sketch";

    public string Rig => $"{File}#figure";

    public static Figure Of(StarChart chart) => All.Single(figure => figure.Name == chart.name);

    public Vec2[] Place(StarChart chart) =>
        Array.ConvertAll(chart.Project(), star => StarsAt + star.Rotated(Turn) * UnitsPerDegree);

    /// <summary>Every figure has the same joints. They move little, so as to stay on their stars.</summary>
    public static AnimatorGraph Poses()
    {
        var graph = new AnimatorGraph();
        var appear = graph.Once("appear", 1.8).Fade("", (0, 0), (0.3, 1)).Scale("", (0, 0.7), (0.5, 1, Ease.BackOut))
            .Swap("eyes, smile", "eyes-happy, mouth")
            .Wobble(Limbs, 14, at: 0.2, seconds: 1.6).Wobble("head", 5, at: 0.2, seconds: 1.6);
        var idle = graph.Loop("idle", 5).Staggered().Ignore(Cues.Idle)
            .Breathe("", 0.008, times: 2).Twinkle("halo", 0.55, times: 2).Sway("head", 1.5).Sway(Limbs, 3, times: 2, lag: 0.3)
            .Blink("eyes");
        var sing = graph.Loop("sing", SongPhrase).Ignore(Cues.Sing)
            .Swap("smile", "mouth").Chatter("mouth", times: 2).Swap("eyes", "eyes-happy", 2, 3.4)
            .Sway("", 3, times: 2).Breathe("", 0.025, times: 4).Sway("head", 4, times: 2, phase: -0.1)
            .Sway(Limbs, 8, times: 4, lag: 0.5);

        appear.Then(idle).Over(0.3);
        foreach (var pose in new[] { appear, idle }) pose.To(sing).On(Cues.Sing);
        appear.Ignore(Cues.Idle);
        sing.To(idle).On(Cues.Idle).Over(0.4);
        return graph;
    }
}
