/*
 * Builds the mixing bowl and ties its look to what the level holds. Add puts together the rig, the
 * inner and outer colliders and the puff, and takes its animations from Motions, whose extra
 * layers get their weights from the stirring spoon. ShowContents is a separate step because its
 * watchers read the counts from the level controller, which is itself built with the bowl's
 * animator.
 */
using Tavi.Game.Furniture;

using Ingredient = Tavi.Game.Stages.Bread.BreadLevelController.Ingredient;

namespace Tavi.Game.Stages.Bread;

/// <summary>The mixing bowl, and what has gone into it.</summary>
internal static class Bowl
{
    public static readonly Layers Catching = Layers.Named("Bowl");

    /// <summary>The middle of what it holds.</summary>
    public static readonly Vec2 Contents = new(0, -2.6f);

    /// <summary>What falls from in here lands inside.</summary>
    public static readonly Rect Above = new(-1.5f, -1.7f, 1.5f, 2);

    /// <summary>
    /// The dough part starts at 0.4 of its size and the mixed pose scales it by 1 / 0.4 = 2.5, back
    /// to full size. Both use this constant, so they stay matched.
    /// </summary>
    private const float FirstLump = 0.4f;

    private static readonly Vec2 Foot = new(0, -5.15f);

    /// <summary>
    /// Eggs are missing here because the animator's two egg layers show their yolks. Each name must
    /// be a part of the bowl's rig.
    /// </summary>
    private static readonly (Ingredient Kind, string Part)[] Heaps =
    [
        (Ingredient.Water, "puddle"), (Ingredient.Flour, "flour-heap"),
        (Ingredient.Sugar, "sugar-heap"), (Ingredient.Yeast, "specks"),
    ];

    public static SceneObject Add(Scene scene)
    {
        var bowl = scene.Add("Bowl", Foot);
        var rig = bowl.Add("rig").Rig("bread/bowl#bowl", SortingLayer.GameElements, order: 5);
        // This gives 13, in front of a dipped spoon at 11 and its dirt at 12, so the spoon looks
        // as if it stands in the bowl.
        foreach (var part in PartNames.Find(rig, "front, face"))
            part.Sorted(SortingLayer.GameElements, DraggableSpoon.DippedOrder + 2);

        // The spiral is drawn round and turns inside this, which lays it flat.
        rig.Part("swirl").Scaled(1, 0.33f);
        rig.Part("dough").Scaled(FirstLump);
        bowl.Add("Shadow", new Vec2(0, 0.15f)).Sprite("bread/bowl#shadow");

        // A child of its own, so that this box can be on the Catching layer while the capsule on
        // the bowl itself is a trigger.
        bowl.Add("Inside").OnLayer(Catching).Box(new(4.6f, 2.9f), at: new(0, 1.2f), deep: true).With(new BowlMeshController());
        // Children are placed relative to the foot, so the world position in Contents becomes (0,
        // 2.55).
        bowl.Add("Puff", Contents - Foot).With(Powders.Puff());
        return bowl.Capsule(new(3.3f, 5.8f), at: new(0, 2.9f), trigger: true)
            .With(new Animator(Motions())).With(new Ticklish(Clips.Clink));
    }

    /// <summary>Each heap grows with its count.</summary>
    public static void ShowContents(SceneObject bowl, BreadLevelController level)
    {
        foreach (var (kind, name) in Heaps)
        {
            // Declared inside the loop, so each heap's watcher keeps a size of its own between its
            // runs.
            var (heap, size) = (bowl.Part(name), 0f);
            heap.With(new Watcher(() =>
            {
                // The square root makes the heap's area, not its width, follow the count: one of
                // four gives a size of 0.5, four of four gives 1. An ingredient that is missing
                // gives 0.
                var wanted = level.HasIngredient(kind, out var count) ? MathF.Sqrt((float)count / level.RecipeQuantity(kind)) : 0;
                // At 2.5 a second, a heap grows from nothing to full size in 0.4 seconds.
                size = Maths.MoveTowards(size, wanted, 2.5f * Clock.Delta);
                // The sign is 0 for an empty heap and 1 for any other, so a heap is either hidden
                // or opaque, never half faded.
                heap.Scaled(size).Faded(MathF.Sign(size));
            }));
        }
    }

    private static AnimatorGraph Motions()
    {
        var graph = new AnimatorGraph();
        var still = graph.Loop("still", 3.6).Breathe("rig", 0.012).Blink("eye-left, eye-right");
        var stirred = graph.Loop("stirred", 0.9).Sway("rig", 2.5).Breathe("rig", 0.02, times: 2).Swap("smile", "gulp")
            .Spin("spiral", -1).Drift("raw", 0.1).Breathe("raw, dough", 0.08, times: 2);
        var fed = graph.Once("fed", 0.7).Squash("rig", 0.09).Swap("smile", "gulp").Blink("eye-left, eye-right", at: 0.05)
            .At(0, (ParticleEmitter puff) => puff.Play());
        var poked = graph.Once("poked", 0.7).Wobble("rig", 5).Swap("smile", "gulp");
        var back = graph.Once("back", 0.6).Scale("rig", (0, 0.2), (0.6, 1, Ease.BackOut));
        graph.AnyTo(back).On(Cues.Reset).Over(0);
        graph.AnyTo(fed).On(Cues.AddIngredient).Over(0.05);
        graph.AnyTo(poked).On(Ticklish.Poke).Over(0.05);
        still.To(stirred).If(Cues.IsMixing).Over(0.1);
        stirred.To(still).Unless(Cues.IsMixing).Over(0.3);
        // The one-off motions end in still, and from there IsMixing leads back to stirred if the
        // spoon is still at work.
        foreach (var passing in new[] { fed, poked, back }) passing.Then(still);

        // The dough is opaque early on, and spreads over the rest.
        graph.Layer("Dough", 0).Pose("mixed").Fade("dough", 6).Scale("dough", 1 / FirstLump).ScaleY("raw", 0.4);
        // The two yolks loop over 1.3 and 1.1 seconds, so they don't wobble in step.
        graph.Layer("First Egg", 0).Loop("wobble", 1.3).Show("yolk-1").Breathe("yolk-1", 0.06);
        graph.Layer("Second Egg", 0).Loop("wobble", 1.1).Show("yolk-2").Breathe("yolk-2", 0.06);
        return graph;
    }
}
