/*
 * Turns each seed into a plant template: the crop's own rig, the shared extras such as sips, label
 * and sparkles, and one animator graph. Grow, Live and Drink each add layers to that graph. They
 * find the parts of a crop by the prefix of their names, so a crop without tubers or flowers
 * simply gets no keys for them. Growth is a clip whose speed comes from Cues.GrowthSpeed, and the
 * same value decides whether the thirst sign shows.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>
/// The nine crops. Each has a file of its own, whose parts are numbered by kind ("leaf-1", "fruit-2", "tuber-1"),
/// so that one plan of growth serves them all.
/// </summary>
internal static class Plants
{
    /// <summary>
    /// The templates, the carousel's items and the flying seed's sprites are all made from this
    /// array, and so share its order.
    /// </summary>
    public static readonly GardenLevelController.Seed[] Seeds = Enum.GetValues<GardenLevelController.Seed>();

    private const string Common = "garden/beds#";

    /// <summary>Soaked soil plays it at a tenth of its speed: a good watering ripens a plant in ten seconds.</summary>
    private const double GrowthLength = 1;

    /// <summary>
    /// The growth speed below which a plant shows its thirst, a twenty-fifth of the 0.1 that soaked
    /// soil gives.
    /// </summary>
    private const double Thirsty = 0.004;
    private const int Sips = 4;

    public static Sprite IconOf(GardenLevelController.Seed seed) => ArtOf(seed) + "icon";

    public static Sprite GrainOf(GardenLevelController.Seed seed) => ArtOf(seed) + "seed";

    public static Template[] Templates() => [.. Seeds.Select(Plant)];

    private static string ArtOf(GardenLevelController.Seed seed) => $"garden/crops/{seed}#".ToLowerInvariant();

    private static Template Plant(GardenLevelController.Seed seed)
    {
        var plant = new SceneObject($"{seed} Plant").Rig(ArtOf(seed) + "plant", SortingLayer.GameElements, order: 1);
        var roots = plant.Part("roots");
        // The sips hang below the roots, so LitByLens keeps them untinted too. Their names must
        // match those that Drink animates.
        for (var i = 1; i <= Sips; i++) roots.Add($"sip-{i}").Sprite(Common + "sip");
        roots.Sorted(SortingLayer.Default, Land.RootOrder).With(new LitByLens());
        plant.Part("top").Box(new(1.6f, 1.4f), at: new(0, 1.35f)).With(new Ticklish(Clips.Rustle) { Body = plant });
        plant.Add("sprout").Sprite(Common + "sprout", SortingLayer.GameElements, order: 1);
        plant.Add("wish", new Vec2(0.5f, 0.3f)).Add("thirst").Sprite(Common + "thirst", SortingLayer.GameElements, order: 2);
        plant.Add("label", new Vec2(0, -0.97f)).Sprite(Common + "label", SortingLayer.GameElements)
            .Add("picture").Scaled(0.58f).Sprite(IconOf(seed), SortingLayer.GameElements);
        plant.Add("sparkles", new Vec2(0, 1)).With(Sparkles());

        var graph = new AnimatorGraph(States.GrowthLayer);
        // The graph is filled only after the rig and the extras are in place, because PartsOf
        // reads the names from the finished tree.
        Grow(graph, plant);
        Live(graph, plant);
        Drink(graph);
        return new Template(plant.With(new Animator(graph)).With(new OsvaroColorChanger()).With(new Crop()).With(new Dancer()));
    }

    /// <summary>The root comes first, then the sprout, the leaves, the flowers and the fruit.</summary>
    private static void Grow(AnimatorGraph graph, SceneObject plant)
    {
        // With a length of 1, key times are shares of the growth: 0.5 is half grown. The speed
        // starts at 0, so nothing moves until the cue is set. The sprout is gone by 0.34, when the
        // stems and leaves that begin at 0.13 have taken its place.
        var grow = graph.Once("Grow", GrowthLength).SpeedFrom(Cues.GrowthSpeed, initial: 0)
            .Scale("sprout", (0.002, 0), (0.04, 1, Ease.BackOut), (0.2, 1.25), (0.34, 0))
            .Scale("top", (0.12, 0.3), (0.85, 1)).Fade("germ", (0.2, 1), (0.4, 0)).Fade("wish", (0.95, 1), (1, 0))
            .At(0.012, () => GardenSounds.PlaySoftly(Clips.Sprout))
            .At(0.97, () => GardenSounds.PlaySoftly(Clips.Ripe))
            .At(0.97, (ParticleEmitter sparkles) => sparkles.Play());

        // The numbers are the first start, the limit for later starts, and the length of each
        // part's growth. Whatever the number of parts, each kind is done before the ripe sound at
        // 0.97; the tubers come closest, below 0.95.
        InTurn("root", 0, 0.12, 0.7, Ease.QuadOut);
        InTurn("stem", 0.13, 0.16, 0.25, Ease.QuadOut);
        InTurn("leaf", 0.13, 0.42, 0.16, Ease.BackOut);
        InTurn("tuber", 0.3, 0.6, 0.35, Ease.SineInOut);
        InTurn("flower", 0.5, 0.6, 0.08, Ease.BackOut);
        InTurn("fruit", 0.6, 0.7, 0.2, Ease.BackOut);
        foreach (var green in PartsOf(plant, "unripe")) grow.Fade(green, (0.82, 1), (0.97, 0));

        // A carrot or a beet is one root in two parts, which meet at the ground and lift the leaves as they swell.
        if (plant.FindPart("bulb") is not null) grow.Scale("bulb, taproot", (0.12, 0), (0.2, 0.3), (0.85, 1));

        void InTurn(string kind, double first, double last, double length, Ease ease)
        {
            var parts = PartsOf(plant, kind);
            foreach (var (i, part) in parts.Index())
            {
                // Spreads the starts evenly and stops short of last. Four leaves between 0.13 and
                // 0.42 start at 0.13, 0.2025, 0.275 and 0.3475. A kind with no parts never gets
                // here, so the length is not zero.
                var from = first + (last - first) * i / parts.Length;
                grow.Scale(part, (from, 0), (from + length, 1, ease));
            }
        }
    }

    private static void Live(AnimatorGraph graph, SceneObject plant)
    {
        var leaves = string.Join(", ", PartsOf(plant, "leaf"));
        // Additive, so the sway is laid over the scales that Grow sets and does not replace them.
        var life = graph.Additive("Life").Loop("sway", 4.3).Staggered().Sway(leaves, 3, lag: 0.19).Sway("sprout", 7, times: 2);
        foreach (var (i, fruit) in PartsOf(plant, "fruit").Index()) life.Sway(fruit, 2.5, phase: i * 0.3).Breathe(fruit, 0.025);
        foreach (var (i, eyes) in PartsOf(plant, "eyes").Index()) life.Blink(eyes, at: 0.5 + i * 0.7);

        // Has no effect at weight 0; Dancer raises the weight while the banana plant sings.
        graph.Additive(States.SongLayer, weight: 0).Loop("dance", BananaPlant.SongPhrase / 4)
            .Sway("top, sprout", 8).Breathe("top", 0.06, times: 2).Sway(leaves, 7, times: 2, lag: 0.5);

        graph.Tickled().Squash("top", 0.12).Wobble(leaves, 10);
        graph.Additive("Sowing").Once("labelled", 0.9).Scale("label", (0.4, 0), (0.9, 1, Ease.BackOut));
    }

    private static void Drink(AnimatorGraph graph)
    {
        // A new plant spends its first second in "sown", without a thirst sign, which leaves time
        // to water it. Nothing leads back there: afterwards it moves between "quenched" and "dry"
        // as the growth speed crosses the threshold.
        var thirst = graph.Layer("Thirst");
        var sown = thirst.Once("sown", 1).Scale("thirst", 0);
        var quenched = thirst.Pose("quenched").Scale("thirst", 0);
        var dry = thirst.Loop("dry", 1.6).Pulse("thirst", 0.1).Sway("thirst", 5);
        sown.Then(quenched);
        quenched.To(dry).IfBelow(Cues.GrowthSpeed, Thirsty).Over(0.3);
        dry.To(quenched).IfAbove(Cues.GrowthSpeed, Thirsty);

        var below = graph.Layer(States.RootLayer, weight: 0).Loop("drinking", 4).Staggered().Show("roots").Hide("label");
        for (var i = 0; i < Sips; i++)
        {
            // Starts are 0.55 seconds apart and a sip takes 2.2, so the fourth runs from 1.65 to
            // 3.85 and fits the loop of 4. The side alternates between -1 and 1, and each sip
            // starts 0.3 deeper than the one before.
            var (sip, from, side) = ($"sip-{i + 1}", i * 0.55, i % 2 * 2 - 1);
            below.Move(sip, (from, side * 0.9, -1.1 - i * 0.3), (from + 2.2, side * 0.15, -0.25))
                .Scale(sip, (from, 0), (from + 0.4, 1), (from + 1.8, 1), (from + 2.2, 0));
            dry.Hide(sip);
        }
    }

    /// <summary>
    /// The hyphen is part of the match: "root" finds "root-1" but not the parent part "roots". The
    /// result is empty when a crop has no such part.
    /// </summary>
    private static string[] PartsOf(SceneObject plant, string kind) =>
        [.. plant.Tree().Select(part => part.Name).Where(name => name.StartsWith(kind + "-", StringComparison.Ordinal))];

    private static ParticleEmitter Sparkles() => new("fx/particles#sparkle", "fx/particles#star")
    {
        Burst = 12,
        Shape = EmitterShape.Ring(0.5f),
        Outward = true,
        Speed = (2, 3.5f),
        Drag = 2.5f,
        Size = (0.22f, 0.42f),
        Spin = (-150, 150),
        Palette = [Color.Hex(0xffe28a), Color.Hex(0xffc83d), Color.White],
        SortingLayer = SortingLayer.Front,
    };
}
