/*
 * Builds the microscope's field of yeast cells and the one animator graph they act out. Add puts
 * the background and the cells under the names that AHADetailsController defines, and attaches
 * that controller last, when its children exist. The graph's four states are reached by cues from
 * any state, and Blow writes the rise of a bubble into the eating one.
 */
namespace Tavi.Game.Stages.Bread;

/// <summary>The microscope's picture of the dough. It is small in the world: the camera comes very near.</summary>
internal static class YeastCloseUp
{
    private const string Art = "bread/yeast#";
    private const int Order = 200;

    /// <summary>
    /// Places are relative to the parent of the cells, and the size is a scale.
    /// </summary>
    private static readonly (float X, float Y, float Size)[] Cells =
    [
        (-0.05f, 0.3f, 1.05f), (0.55f, -0.48f, 0.95f), (-0.42f, -0.55f, 0.8f), (-0.95f, 0.2f, 0.85f), (0.8f, 0.5f, 0.7f),
        (1.22f, -0.02f, 0.55f), (-1.45f, -0.52f, 0.75f), (-1.85f, 0.42f, 0.9f), (2.05f, 0.5f, 0.8f), (2.1f, -0.55f, 0.7f),
    ];

    public static AHADetailsController Add(Scene scene)
    {
        var closeUp = scene.Add("Close-Up");
        // Starts fully transparent, so the field stays unseen until its alpha is raised.
        closeUp.Add(AHADetailsController.BackgroundName).Sprite(Art + "field", SortingLayer.Front, Order)
            .Tinted(Color.White.WithAlpha(0));
        // The graph is built once and shared, while each cell below gets an animator of its own.
        var (cells, life) = (closeUp.Add(AHADetailsController.CellsName), Life());
        foreach (var (x, y, size) in Cells)
            cells.Add("Yeast Cell", new Vec2(x, y)).Scaled(size).Rig(Art + "yeast", SortingLayer.Front, Order + 1)
                .With(new Animator(life));
        return closeUp.Attach(new AHADetailsController());
    }

    private static AnimatorGraph Life()
    {
        var graph = new AnimatorGraph();
        var idle = graph.Loop("idle", 3).Bob("cell", 0.03).Sway("cell", 7, phase: 0.25).Breathe("cell", 0.04, times: 2)
            .Pulse("bud", 0.15).Blink("eyes");

        // A bite of sugar, a chew, and out comes the gas.
        var eat = graph.Loop("eat", 3)
            .Move("sugar", (0, 0.45, 0.05), (0.75, 0, 0, Ease.QuadIn)).Turn("sugar", (0, -90), (0.8, 0))
            .Scale("sugar", (0.6, 1), (0.85, 0.2)).Show("sugar", 0.05, 0.85)
            .Fade("mouth", (0.2, 0), (0.25, 1), (0.85, 1), (0.9, 0), (1.65, 0), (1.7, 1), (2.1, 1), (2.15, 0))
            .Stretch("cell", (0, 1), (0.7, 1.08), (0.95, 0.88), (1.1, 1.02), (1.25, 0.9), (1.4, 1),
                (1.6, 0.82), (1.8, 1.15), (2.2, 1))
            .Swap("eyes", "eyes-shut", 0.9, 1.6).Pulse("bud", 0.2);
        // Both bubbles start around the mouth's second opening, which lasts from 1.65 to 2.15. The
        // drift of 0.32 is also where the third bubble begins, so change the two together.
        Blow(eat, "bubble-1", from: 1.65, drift: 0.32);
        Blow(eat, "bubble-2", from: 1.9, drift: 0.42);

        // As the loop starts over, this one takes the first bubble's place and floats on.
        eat.Move("bubble-3", (0, 0.32, 0.25), (2.4, 0.2, 0.75, Ease.SineInOut)).Scale("bubble-3", (0, 1.4), (2.4, 1.9))
            .Fade("bubble-3", (2, 1), (2.4, 0));

        var inHole = graph.Loop("in-hole", 4).Show("hole").Pulse("hole", 0.04).Scale("cell", 0.78).Move("cell", 0, -0.06)
            .Sway("cell", 9).Blink("eyes");
        var asleep = graph.Loop("asleep", 4).Show("hole, nightcap").Swap("eyes", "eyes-shut").Scale("cell", 0.78)
            .Move("cell", -0.05, -0.05).Turn("cell", -16).Breathe("cell", 0.05)
            .Fade("dream", (0, 0), (0.8, 1), (3, 1), (4, 0)).Move("dream", (0, 0, 0), (4, 0.08, 0.2, Ease.Linear));

        // Over(0) leaves no blend, so a cell cuts straight to its new state. The Stop cue is the
        // one that puts it in the hole.
        foreach (var (state, cue) in new[] { (idle, Cues.Idle), (eat, Cues.Eat), (inHole, Cues.Stop), (asleep, Cues.Sleep) })
            graph.AnyTo(state.Staggered()).On(cue).Over(0);
        // This is a layer of its own, apart from the four states, and none of the cues above
        // switches it.
        graph.Layer("Hidden").Pose("hidden").Hide("").Scale("cell, hole", 0.3);
        return graph;
    }

    /// <summary>
    /// The first bubble, from 1.65 with a drift of 0.32, is at (0.224, -0.25) by 2.05 and at (0.32,
    /// 0.25) by 3, the end of the loop. The start must stay below 2.6, or the middle key would no
    /// longer come before the last. The end height of 0.25 and scale of 1.4 are repeated in the
    /// first keys of the third bubble, which would otherwise jump as the loop starts over.
    /// </summary>
    private static void Blow(AnimatorState eat, string bubble, double from, double drift) => eat.Show(bubble, from, 3)
        .Move(bubble, (from, -0.07, -0.33), (from + 0.4, drift * 0.7, -0.25), (3, drift, 0.25))
        .Scale(bubble, (from, 0.2), (from + 0.4, 1), (3, 1.4));
}
