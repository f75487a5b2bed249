/*
 * Builds the shovel, the watering can and the seed pack on one pattern. Handling gives each
 * animator graph its waiting and held states, and the tool's method adds what is its own. The
 * private Add then makes the object with its halo, looks, reach and dragging, and Placed attaches
 * the tool component. While the game runs, Grip copies the dragging state into the Held parameter,
 * which moves the graph between the two states. The clips find "Looks" and "Halo" by name, so
 * those names must not change alone.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>The three tools. They wait in the sky, so that a child brings them down on one bed and grazes no other.</summary>
internal static class Tools
{
    private const string Art = "garden/tools#";
    private const int OverTray = 1;
    private const string Held = "Held", Strike = "Strike";

    /// <summary>
    /// Shared by the three tools, so two shown at once would lie on top of each other. Away is
    /// above the view's top edge of 5.1, and as x is the same a tool comes straight down.
    /// </summary>
    private static readonly Vec2 Resting = new(0.6f, 3.05f), Away = new(0.6f, 8);

    public static GardenShovel AddShovel(Scene scene)
    {
        var graph = new AnimatorGraph();
        var (_, held) = Handling(graph);
        held.Turn("Looks", -8);
        // A layer of its own, added to the held pose, so the shovel can strike while it is
        // carried. Both keys end at 0, and "ready" takes over without a jump.
        var strokes = graph.Additive("Strokes");
        var ready = strokes.Pose("ready");
        var stroke = strokes.Once("stroke", 0.55)
            .MoveY("Looks", (0, 0), (0.08, -0.35), (0.3, 0.25), (0.55, 0)).Turn("Looks", (0.06, 0), (0.3, 38), (0.55, 0));
        strokes.AnyTo(stroke).On(Strike).Over(0.03);
        stroke.Then(ready);

        var tool = Add(scene, "Shovel", "shovel", graph, reach: Rect.Around(new(-0.1f, -0.6f), new(0.25f, 1.2f)));
        var shovel = Placed(tool, new GardenShovel());
        // The shovel only announces a stroke; this link is what makes it visible.
        shovel.Struck += () => tool.Get<Animator>().SetTrigger(Strike);
        return shovel;
    }

    public static GardenWateringCan AddWateringCan(Scene scene)
    {
        var graph = new AnimatorGraph();
        var (waiting, held) = Handling(graph);

        // The can asks for the pouring pose again whenever it has ended: the second one bridges that moment.
        var (pouring, bridging) = (Tipped(States.Pouring), Tipped("Still Tipped"));
        foreach (var pose in new[] { waiting, held, bridging }) pose.To(pouring).On(Cues.Watering).Over(0.15);
        // A cue that comes during the pour is ignored, so it cannot start the pose over. At its
        // end the graph goes at once to the bridge, which looks the same: a new cue within its
        // 0.16 seconds pours on, otherwise the can tilts back to being held.
        pouring.Ignore(Cues.Watering).Then(bridging).Over(0);
        bridging.Then(held).Over(0.25);

        // Wide enough to catch the bed that is under the rose, and deep enough to water a tall plant from above.
        var tool = Add(scene, "Watering Can", "watering-can", graph, reach: new(-1.5f, -2.9f, -1.15f, 0.4f));
        // The drops collide with this layer alone. The strip on it is 0.4 tall around -1.55, so
        // its top lies at -1.35, just under the ground level of -1.3.
        var soil = Layers.Named("Soil");
        scene.Add("Soil", new Vec2(0, GardenScene.GroundLevel - 0.25f)).OnLayer(soil).Box(new(10, 0.4f), trigger: true);
        var water = tool.Add("Rose", new Vec2(-1.3f, -0.35f)).Attach(new ParticleEmitter("fx/particles#drop")
        {
            Rate = 70,
            Loop = true,
            Shape = EmitterShape.Disc(0.16f),
            Direction = (238, 288),
            Speed = (1.4f, 3),
            Gravity = 11,
            Lifetime = 0.7f,
            Size = (0.15f, 0.25f),
            FollowsFlight = true,
            Palette = [Color.Hex(0x2b9fe8), Color.Hex(0x45b7f0), Color.Hex(0x8fd8ff)],
            CollidesWith = soil,
            SortingLayer = SortingLayer.Front,
        });
        // The spout is where the drops leave, at x -1.3, which lies inside the reach from -1.5 to
        // -1.15: water falls where the can acts.
        return Placed(tool, new GardenWateringCan { WaterParticleSystem = water, Spout = water.Transform.LocalPosition.XY });

        AnimatorState Tipped(string name) => graph.Once(name, 0.16).Turn("Looks", 38).Hide("Halo");
    }

    public static GardenSeedPack AddSeedPack(Scene scene)
    {
        var graph = new AnimatorGraph();
        var (_, held) = Handling(graph);
        held.Turn("Looks", 14).Sway("Looks", 6, times: 3);

        var tool = Add(scene, "Seed Pack", "bag", graph, reach: new(-0.12f, -1.1f, 0.12f, 0));
        var looks = tool.Part("Looks").Scaled(1.25f);
        looks.Add("Icon", new Vec2(0, -0.1f)).Sprite(Plants.IconOf(default), SortingLayer.GUI, OverTray);

        // The flight waits for its cue and target, while the shrinking takes 0.7 seconds and then
        // destroys the seed. That is longer than the flight's 0.4, so the seed can land before it
        // vanishes.
        var seed = new SceneObject("Flying Seed").Scaled(1.5f).Sprite(Plants.GrainOf(default), SortingLayer.Front)
            .With(Tweens.Move(default, 0.4f, Ease.BackIn).OnCue())
            .With(Tweens.Scale(0, 0.7f, Ease.BackIn).ThenDestroy())
            .With(new Seed { Sprites = [.. Plants.Seeds.Select(Plants.GrainOf)] });
        return Placed(tool, new GardenSeedPack { bag = looks.Get<SpriteRenderer>(), SeedPrefab = new Template(seed) });
    }

    /// <summary>
    /// Held names both a state and the parameter that Grip sets. The states are returned so that
    /// callers can add poses and transitions to them.
    /// </summary>
    private static (AnimatorState Waiting, AnimatorState Held) Handling(AnimatorGraph graph)
    {
        var waiting = graph.Loop("Waiting", 2.4).Bob("Looks", 0.1).Sway("Looks", 5, phase: 0.25).Pulse("Halo", 0.12, times: 2);
        var held = graph.Loop(Held, 1).Scale("Looks", 1.06).Hide("Halo");
        waiting.To(held).If(Held).Over(0.1);
        held.To(waiting).Unless(Held);
        return (waiting, held);
    }

    /// <param name="reach">The part of it that acts on a bed.</param>
    private static SceneObject Add(Scene scene, string name, string picture, AnimatorGraph graph, Rect reach)
    {
        var tool = scene.Add(name, Away.WithZ(-1)).Circle(1.45f, trigger: true).With(new AnalyticsClickableObject());
        tool.Add("Halo").Sprite(Art + "halo", SortingLayer.Front);
        tool.Add("Looks").Sprite(Art + picture, SortingLayer.GUI, OverTray);
        // The reach is apart from the wide circle by which the tool is grabbed. The tracker
        // follows only this small box and only beds, so a bed under the handle does not count.
        var tip = tool.Add("Reach").OnLayer(Layers.Untouchable).Box(reach.Size, reach.Center, trigger: true).Get<Collider>();
        // Dragging is off at first, and the tween has neither a real target nor a length yet;
        // whoever shows the tool has to set them.
        return tool.With(Tweens.Move(default, 0, Ease.QuadOut).OnCue())
            .With(new DragAndDrop2D { DragEnabled = false })
            .With(new TriggerTracker2D { TrackCollider = tip, Filter = Beds.Layer })
            .With(new Animator(graph))
            .With(new Grip());
    }

    /// <summary>
    /// The two places are set before the tool is attached, so they are already there when the
    /// component starts its life on the object.
    /// </summary>
    private static T Placed<T>(SceneObject target, T tool) where T : GardenTool
    {
        (tool.ShownPosition, tool.HiddenPosition) = (Resting, Away);
        return target.Attach(tool);
    }

    private sealed class Grip : Component
    {
        /// <summary>
        /// Read anew each frame, so letting go returns the tool to its waiting pose without a
        /// separate event.
        /// </summary>
        protected override void Update() => Get<Animator>().SetBool(Held, Get<DragAndDrop2D>().IsDragging);
    }
}
