/*
 * Builds the dough as a bendable mesh with a rigged face, and supplies the baking look and the
 * splash for notes. Add nests the objects so that each carries its own kind of movement: rising on
 * the bread, body motions on the bulk, kneading on the mesh. The shadow, dough, dusting and crust
 * are all given the same mesh. ShowBaking comes later, as it needs a level controller that already
 * holds the bread made by Add.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

/// <summary>The dough's mesh, face and motions.</summary>
internal static class Dough
{
    /// <summary>
    /// The face, at one more, and the blanket on the bed, at five more, are placed from this
    /// number, so they move with it.
    /// </summary>
    public const int Order = 15;

    /// <summary>Of the stage's song, in seconds.</summary>
    public const double Beat = 60.0 / 116;

    private const string Art = "bread/dough#";
    /// <summary>
    /// Eight rings and the centre make 1 + 3 * 8 * 9 = 217 vertices and 384 triangles; both grow
    /// with the square of this number.
    /// </summary>
    private const int Rings = 8;
    private const float HalfHeight = 2.1f, Swelling = 0.38f, RisingSeconds = 20;

    private static readonly Vec2 Middle = new(0, -3.2f);

    public static BreadController Add(Scene scene)
    {
        // The two tweens belong together. Growing by 0.38 about the middle would push the
        // underside down by 0.38 * 2.1 = 0.798, so the second tween lifts the bread by as much in
        // the same 20 seconds and the base stays where it is.
        var bread = scene.Add("Bread", Middle).Inactive().With(new AnalyticsClickableObject { sendClicksAutomatically = false })
            .With(Tweens.Scale(Swelling, RisingSeconds).Relative().OnCue().Tagged(BreadLevelController.RisingTweenTag))
            .With(Tweens.MoveY(Swelling * HalfHeight, RisingSeconds).Relative().OnCue()
                .Tagged(BreadLevelController.AdjustingTweenTag));

        // The body bends from where it sits, and carries the mesh and the face.
        var body = bread.Add("Body", new Vec2(0, -HalfHeight));
        var bulk = body.Add("Bulk").With(new Animator(BodyMotions()), out var bodyAnimator);
        var mesh = NewMesh(Sprite.Named(Art + "dough").Bounds);
        // Undoes the body's offset, so the mesh is centred on the bread again while the body's
        // motions still pivot at the base.
        var dough = bulk.Add("Dough", new Vec2(0, HalfHeight));
        Wrap(dough.Add("Shadow", new Vec2(0.05f, -0.16f)), mesh, "dough").Color = Color.Hex(0x3a2a4d, 0.18f);
        Wrap(dough, mesh, "dough");
        Wrap(dough.Add("Dusting"), mesh, "dusting");
        Wrap(dough.Add("Crust"), mesh, "crust");
        var kneading = dough.With(new MeshCollider { IsDeep = true }).With(Recentring())
            .Attach(new DeformableMesh2D { maxStretch = 1, springBack = 0.35f });

        // The face is the mesh's neighbour, not its child: the body's motions carry both, but each
        // has its own collider and recentring tween.
        var face = bulk.Add("Face", new Vec2(0, HalfHeight)).Box(new(3, 1.6f), trigger: true)
            .OnLayer(Layers.Untouchable).With(Recentring());
        face.Add("Features", new Vec2(0, -0.05f)).Rig(Art + "face", SortingLayer.GameElements, Order + 1)
            .With(new Animator(FaceMotions()), out var faceAnimator);

        dough.With(new DoughFeelings(kneading, faceAnimator, bodyAnimator, bread.Add("Flour").Attach(Powders.Puff())));
        return bread.Attach(new BreadController
        {
            breadFace = face.Transform,
            breadBody = body.Transform,
            deformableMesh = kneading,
        });
    }

    /// <summary>The crust comes with the colour, and the loaf steams.</summary>
    public static void ShowBaking(BreadLevelController level)
    {
        var dough = level.breadCtrl.deformableMesh.Get<MeshRenderer>();
        var (crust, dusting) = (dough.Object.Part("Crust"), dough.Object.Part("Dusting"));
        var steam = level.breadCtrl.Object.Add("Steam", new Vec2(0, 1.8f)).Attach(Powders.Steam(3.6f, 0.8f));
        // Starts the colour at the low end of the range measured below, so the crust begins unseen
        // and the dusting in full view.
        dough.Color = level.bakingStartColor;
        crust.With(new Watcher(() =>
        {
            // Only the blue channel is measured, so the two baking colours must differ in blue.
            // Halfway between them, crust and dusting each have an opacity of 0.5.
            crust.Opacity = Maths.InverseLerp(level.bakingStartColor.B, level.bakingEndColor.B, dough.Color.B);
            dusting.Opacity = 1 - crust.Opacity;
            // Relies on the order of the states: Baked and all that are declared after it keep the
            // steam going.
            if (level.GetState() >= BreadLevelController.State.Baked) steam.Play();
        }));
    }

    /// <summary>
    /// A splash waits with its blob hidden until the Splosh cue. The blob then pops up within 0.2
    /// seconds, sinks from 0.3 and fades from 0.6, and is gone when the motion ends at 1.
    /// </summary>
    public static Template Splosh()
    {
        var graph = new AnimatorGraph();
        graph.Pose("waiting").Hide("blob").To(graph.Once("splosh", 1)
            .Scale("blob", (0, 0.2), (0.2, 1, Ease.BackOut)).MoveY("blob", (0.3, 0), (1, -0.4)).Fade("blob", (0.6, 1), (1, 0)))
            .On(Cues.Splosh).Over(0);
        var splosh = new SceneObject("Note Splosh");
        splosh.Add("blob").Sprite(Art + "splosh", SortingLayer.Front, order: 90);
        return new(splosh.With(new Animator(graph)));
    }

    private static Tween2D Recentring() => Tweens.Move(default, 0.4f, Ease.BackOut).OnCue();

    private static MeshRenderer Wrap(SceneObject target, Mesh mesh, string picture) =>
        target.Attach(new MeshRenderer(mesh) { Sprite = Art + picture, SortingLayer = SortingLayer.GameElements, Order = Order });

    /// <summary>Ring n has 6n vertices, so the triangles are alike and none reaches a limit long before the rest.</summary>
    private static Mesh NewMesh(Rect picture)
    {
        // The centre is vertex 0, and the rings follow from the inside out; At counts on this
        // order.
        List<Vec3> vertices = [picture.Center];
        List<int> triangles = [];
        for (var ring = 1; ring <= Rings; ring++)
        {
            for (var i = 0; i < 6 * ring; i++)
            {
                // Squarer than a circle, to take in the whole outline.
                var way = Vec2.FromAngle(60f * i / ring);
                // Along an axis the reach is 1.02, on a diagonal about 1.145, which fills the
                // corners better than a circle would. It is halved below because the picture's
                // size is its full width and height.
                var reach = 1.02f / MathF.Cbrt(MathF.Pow(MathF.Abs(way.X), 3) + MathF.Pow(MathF.Abs(way.Y), 3));
                vertices.Add(picture.Center + way * picture.Size * (reach * ring / Rings / 2));

                // Each of the six sides has one step fewer on the inner ring, so one is taken off
                // for every side passed: on ring 3, i = 4 gives 3.
                var inner = i - i / ring;
                triangles.AddRange([At(ring, i), At(ring, i + 1), At(ring - 1, inner)]);
                // A second triangle fills the gap between two neighbours, except at the last step
                // of a side, where there is none. Ring 1 gets 6 triangles, ring 2 gets 18 and ring
                // 3 gets 30.
                if (i % ring < ring - 1) triangles.AddRange([At(ring - 1, inner), At(ring, i + 1), At(ring - 1, inner + 1)]);
            }
        }
        return new Mesh([.. vertices], [.. triangles]).Showing(picture);

        // The inner rings and the centre take up 1 + 3 * ring * (ring - 1) places, so ring 2
        // starts at 7 and ring 3 at 19. The remainder closes the ring: At(2, 12) is 7 again.
        static int At(int ring, int i) => ring == 0 ? 0 : 1 + 3 * ring * (ring - 1) + i % (6 * ring);
    }

    private static AnimatorGraph BodyMotions()
    {
        var graph = new AnimatorGraph();
        graph.AnyTo(graph.Loop("idle", 3).Breathe("", 0.02)).On(Cues.Idle);
        // Two hops in two beats make one hop on each beat.
        graph.AnyTo(graph.Loop("dance", 2 * Beat).Hop("", 0.3, times: 2, squash: 0.08).Sway("", 5)).On(Cues.Dance);
        graph.AnyTo(graph.Loop("sleep", 3.5).Breathe("", 0.035)).On(Cues.Sleep).Over(0.6);
        graph.Tickled(0.6).Squash("", 0.07, seconds: 0.6);
        return graph;
    }

    private static AnimatorGraph FaceMotions()
    {
        const string Pupils = "pupil-left, pupil-right";
        var graph = new AnimatorGraph();
        // The pupils start and end at 0, so the loop repeats without a jump.
        var idle = graph.Loop("idle", 6).Blink("eyes", at: 1.4).Blink("eyes", at: 4.8).Pulse("cheeks", 0.04, times: 2)
            .MoveX(Pupils, (1.6, 0), (1.9, 0.08), (2.8, 0.08), (3.1, -0.08), (4, -0.08), (4.3, 0));
        var pulled = graph.Loop("pulled", 0.5).Swap("eyes, smile", "eyes-glad, laugh")
            .Breathe("laugh", 0.14, times: 2).Sway("", 2);
        var dance = graph.Loop("dance", 8 * Beat).Swap("smile", "laugh").Chatter("laugh", times: 3).Sway("", 4, times: 4)
            .Swap("eyes", "eyes-glad", 5 * Beat, 8 * Beat);
        // As long as the body's sleep loop, so snoring and breathing keep step when both start
        // together.
        var sleep = graph.Loop("sleep", 3.5).Swap("eyes, smile", "eyes-shut, snore").Pulse("snore", 0.5);
        for (var i = 0; i < 3; i++)
        {
            // Each letter starts 0.6 seconds after the one before. The last runs from 1.2 to 3.4,
            // so all have faded before the 3.5 second loop starts again.
            var from = 0.6 * i;
            sleep.Fade($"z-{i + 1}", (from, 0), (from + 0.4, 1), (from + 1.6, 1), (from + 2.2, 0))
                .Move($"z-{i + 1}", (from, 0, 0), (from + 2.2, 1.3, 1.7, Ease.Linear));
        }
        graph.AnyTo(idle).On(Cues.Idle);
        graph.AnyTo(dance).On(Cues.Dance);
        graph.AnyTo(sleep).On(Cues.Sleep).Over(0.5);
        // Only the idle face leads here, so pulling at dough that dances or sleeps doesn't change
        // its expression.
        idle.To(pulled).If(Cues.Pulled).Over(0.06);
        pulled.To(idle).Unless(Cues.Pulled).Over(0.1);
        graph.Tickled(0.6).Wobble("", 8).Pulse("cheeks", 0.12);
        return graph;
    }
}
