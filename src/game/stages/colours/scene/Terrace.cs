/*
 * Builds the scenery round the easel in one call and leaves its motion to animators. The clouds,
 * branches, tools, Fubbo and the bird hang on the easel's two edge objects, so they shift when
 * SheetFitter moves those edges to a new sheet width; the view and the bunting hang on the easel's
 * object. A tap on Fubbo, an unlocked discovery and a hit note all lead to one local Cheer, which
 * sets off both animals.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Colours;

/// <summary>All that stands round the easel: the view, the table and its tools, and the two who watch.</summary>
internal static class Terrace
{
    public const string Art = "colours/terrace#";

    private const int CloudOrder = 1, BuntingOrder = 2, PropOrder = 3, FubboOrder = 4;
    private const float SwagWidth = 5.8f;

    /// <summary>Returns the object that holds it all.</summary>
    public static SceneObject Add(SheetFitter easel, AchievmentManager book, MusicNotesController notes)
    {
        var (terrace, left, right) = (easel.Object, easel.leftEdge, easel.rightEdge);
        terrace.Add("View").Sprite(Art + "view", SortingLayer.Background);
        AddCloud(left, new(-1.3f, 2.1f), size: 1);
        AddCloud(right, new(1.9f, 2.2f), size: 1.1f);

        // Four swags, at -1.5, -0.5, 0.5 and 1.5 widths, so their x is -8.7, -2.9, 2.9 and 8.7:
        // one width apart and even about the middle.
        for (var swag = -1.5f; swag < 2; swag++)
        {
            terrace.Add("Bunting", new Vec2(swag * SwagWidth, 5.06f)).Rig(Art + "bunting", SortingLayer.Background, BuntingOrder)
                .With(Animator.Swaying(2.8, 7, "flag-1..6", lag: 0.13));
        }

        AddBranch(left);
        // The flip sits on a parent of its own, so AddBranch can build both sides alike.
        AddBranch(right.Add("Mirror").Scaled(-1, 1));
        left.Add("Brushes", new Vec2(-1.3f, -2.62f)).Scaled(0.95f).Rig(Art + "jar", SortingLayer.Background, PropOrder)
            .With(Animator.Looping(4.2, loop => loop.Sway("brush-1..3", 1.4, lag: 0.3)));
        left.Add("Pot", new Vec2(-2.76f, -3.3f)).Scaled(0.76f).Sprite(Art + "paint-pot", SortingLayer.Background, PropOrder);

        var bird = AddBird(right);
        var fubbo = left.Add("Fubbo", new Vec2(-1.5f, -4.6f)).Scaled(0.56f).AsFubbo(order: FubboOrder).Get<Animator>();
        fubbo.Object.Add("Fur").Box(new(3.4f, 2.8f), at: new(0.3f, 1.4f)).Attach(new Ticklish(Clips.Squeak)).Tapped += Cheer;
        book.OnAchievmentUnlocked += _ => Cheer();
        notes.OnNoteHit += (_, _) => Cheer();
        return terrace;

        void Cheer()
        {
            // Fubbo is triggered only from idle, so a quick run of notes doesn't pile up cheers.
            // The bird needs no such check, as its flutter ignores further pokes.
            if (fubbo.IsIn("idle")) fubbo.SetTrigger(Cast.Cheer);
            bird.SetTrigger(Ticklish.Poke);
        }
    }

    private static void AddCloud(SceneObject parent, Vec2 at, float size) => parent.Add("Cloud", at).Scaled(size)
        .Sprite(Meadow.Art + "cloud", SortingLayer.Background, CloudOrder)
        .With(Animator.Looping(26, loop => loop.Drift("", 0.5).Staggered()));

    private static void AddBranch(SceneObject edge) => edge.Add("Branch").Rig(Art + "branch", order: PropOrder)
        .With(Animator.Swaying(5, 3, "leaf-1..5", lag: 0.17));

    private static Animator AddBird(SceneObject edge)
    {
        var graph = new AnimatorGraph();
        var perch = graph.Loop("perch", 6).Breathe("bird-body", 0.04, times: 3).Blink("eye", 1).Blink("eye", 4.4)
            .Turn("bird-body", (2, 0), (2.4, 20), (3.6, 16), (4, 0)).Wobble("tail", 14, at: 4.8);
        var flutter = graph.Once("flutter", 0.8).Hop("", 0.14, times: 2).Sway("wing", 40, times: 5).Wobble("tail", 20);
        perch.To(flutter).On(Ticklish.Poke).Over(0.08);
        // A poke in mid-flutter is dropped, and the perch loop resumes once the flutter has played
        // out.
        flutter.Ignore(Ticklish.Poke).Then(perch);
        return edge.Add("Bird", new Vec2(-1.1f, 4.12f)).Scaled(0.85f).Rig(Art + "bird", order: PropOrder)
            .Box(new(1.2f, 1.1f), at: new(0, 0.4f)).With(new Ticklish(Clips.Tweet)).Attach(new Animator(graph));
    }
}
