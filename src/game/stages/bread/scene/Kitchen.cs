/*
 * Builds the backdrop under one "Kitchen" object and returns it, so that more can be hung on the
 * room. Order within the background layer stacks it: bays at the back, things on the walls at 1,
 * the table at 2, while the leaves go to the front layer. What sways goes through one helper, and
 * the cat has an animator graph of its own.
 */
using Tavi.Game.Furniture;

namespace Tavi.Game.Stages.Bread;

/// <summary>The room itself, with what hangs on its walls.</summary>
internal static class Kitchen
{
    private const string Art = "bread/kitchen#";
    private const int BayWidth = 8, BaysEachSide = 5;

    public static SceneObject Add(Scene scene)
    {
        var room = scene.Add("Kitchen");
        // Eleven bays, centred from x = -40 to 40, so the farthest things placed below, at 36 and
        // -36.6, still have wall behind them.
        for (var bay = -BaysEachSide; bay <= BaysEachSide; bay++)
            room.Add("Bay", new Vec2(bay * BayWidth, 0)).Sprite(Art + "bay", SortingLayer.Background);

        foreach (var at in new Vec2[] { new(-7.6f, 0.9f), new(-33.2f, 0.5f) }) AddWindow(room, at);
        foreach (var at in new Vec2[] { new(6.9f, 0.9f), new(36, 0.6f) })
            Swaying(room, "shelf", at, "utensil-1..3", 4).Scaled(0.82f);
        Swaying(room, "mitts", new(-19.1f, 1.4f), "mitt-1..2", 4);
        room.Add("Fridge", new Vec2(-13.4f, -5.6f)).Sprite(Art + "fridge", SortingLayer.Background, 1);
        foreach (var x in new[] { 11.2f, 17.2f })
            room.Add("Picture", new Vec2(x, 1.2f)).Scaled(0.85f).Sprite(Art + "picture", SortingLayer.Background, 1);
        foreach (var x in new[] { 15.2f, 35.4f, -36.6f }) Swaying(room, "herb", new(x, -5.7f), "sprig-1..4", 3).Scaled(2.8f);
        room.Add("Table").Sprite(Art + "table", SortingLayer.Background, 2);

        AddCat(room, new(-30.85f, -6.3f));
        // A side of -1 mirrors the leaves.
        foreach (var (x, side) in new[] { (-9.9f, 1), (10.6f, -1), (15.6f, 1), (-13.2f, -1) })
            Swaying(room, "leaves", new(x, -7.9f), "leaf-1..4", 2).Scaled(side, 1).Sorted(SortingLayer.Front, -1);
        return room;
    }

    private static void AddWindow(SceneObject room, Vec2 at)
    {
        Swaying(room, "window", at, "curtain-left, curtain-right", 1.2);
        Swaying(room, "herb", at + new Vec2(0.6f, -1.5f), "sprig-1..4", 4).Scaled(0.8f);
    }

    /// <summary>
    /// The parts are pieces of the rig, given as a list or as a numbered range such as
    /// "sprig-1..4". The object comes back so that the caller can scale or sort it.
    /// </summary>
    private static SceneObject Swaying(SceneObject room, string name, Vec2 at, string parts, double degrees) =>
        room.Add(name, at).Rig(Art + name, SortingLayer.Background, 1)
            .With(Animator.Swaying(4, degrees, parts, lag: 0.2));

    private static void AddCat(SceneObject room, Vec2 at)
    {
        var graph = new AnimatorGraph();
        var asleep = graph.Loop("asleep", 4).Breathe("torso", 0.05).Sway("tail", 9).Bob("head", 0.015);
        // The head is back at 0 at 1.6, the length of the state, so it meets the sleeping pose
        // without a jump.
        var woken = graph.Once("woken", 1.6).Swap("eyes-shut", "eyes").Blink("eyes", at: 1).Sway("tail", 22, times: 3)
            .Move("head", (0, 0, 0), (0.3, 0, 0.3, Ease.BackOut), (1.3, 0, 0.3), (1.6, 0, 0)).Squash("torso", -0.12);
        graph.AnyTo(woken).On(Ticklish.Poke).Over(0.1);
        woken.Then(asleep);
        room.Add("Cat", at).Scaled(0.76f).Rig(Art + "cat").With(new Animator(graph))
            .Box(new(3, 1.5f), at: new(0, 0.7f)).With(new Ticklish(Clips.Meow));
    }
}
