/*
 * Makes the bottle, the flashlight, the leaf and the shells that pop up for notes, for SnailScene
 * to hand to the controller. The two floating tools are built by Hovering, which starts them at
 * the far offset with their colliders off. The leaf's animator steps through its bites by the
 * number in Cues.Bites, while a little shell plays one clip and then destroys itself.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Snail;

/// <summary>What the buttons bring to the snail.</summary>
internal static class Tools
{
    public const string BeamName = "Beam";
    public const string TorchOn = Art + "torch-on", TorchOff = Art + "torch-off";

    private const string Art = "snail/tools#";
    private const int Order = 20;

    public static SceneObject AddSpray(Scene scene, Transform snail)
    {
        var spray = Hovering(scene, "Spray", snail, near: new(-3.9f, 4)).Turned(-24)
            .Rig(Art + "spray", SortingLayer.GameElements, Order);
        // It waits for SprayTouch to start it, and takes 0.12 seconds, so the lever is fully down
        // well before it is let go after 0.5.
        spray.Part("lever").With(Tweens.Turn(-28, 0.12f, Ease.QuadOut).Relative().OnCue());
        spray.Add("Drops", new Vec2(0.8f, 0.93f)).With(new ParticleEmitter("fx/particles#drop")
        {
            Rate = 130,
            Duration = 0.35f,
            Direction = (-16, 20),
            Speed = (3.5f, 7.5f),
            Gravity = 7,
            Drag = 0.6f,
            Lifetime = (0.7f, 1),
            Size = (0.14f, 0.3f),
            FollowsFlight = true,
            Palette = [Color.Hex(0x45b7f0), Color.Hex(0x8fdcff), Color.White],
            SortingLayer = SortingLayer.GameElements,
            Order = Order,
        });
        return spray;
    }

    public static SceneObject AddFlashlight(Scene scene, Transform snail)
    {
        var (near, shell) = (new Vec2(3, 5), snail.Object.Add("Beam Target", new Vec2(0, 1.2f)).Transform);
        // From (3, 5) to the target at (0, 1.2) the direction is (-3, -3.8), down and to the left;
        // turned that far the picture would be upside down, so y is flipped.
        var flashlight = Hovering(scene, "Flashlight", snail, near).Turned((shell.LocalPosition.XY - near).Angle).Scaled(1, -1)
            .Sprite(TorchOff, SortingLayer.GameElements, Order);
        flashlight.Add(BeamName).Sprite(Art + "beam", SortingLayer.GameElements, Order - 1)
            .With(new Flashlight { caracola = shell }).Inactive();
        return flashlight;
    }

    /// <summary>It hangs from its tip, so it fits the mouth from either side.</summary>
    public static SceneObject AddLeaf(Scene scene)
    {
        var leaf = scene.Add("Leaf", new Vec2(-20, 2));
        leaf.Add("blade").Scaled(0.9f).Sprite(Art + "leaf-0", SortingLayer.GameElements, order: 12);
        var crumbs = leaf.Attach(new ParticleEmitter("fx/particles#leaf")
        {
            Burst = 7,
            Speed = (1, 2.4f),
            Gravity = 5,
            Lifetime = 0.7f,
            Size = (0.1f, 0.2f),
            Spin = (-300, 300),
            StartColor = Color.Hex(0x7ed957),
            SortingLayer = SortingLayer.GameElements,
            Order = 12,
        });

        var graph = new AnimatorGraph();
        var whole = graph.Loop("whole", 0.6).Sway("blade", 24);
        var before = whole;
        // Each bite is reached only from the one before, so the number must go up by one at a
        // time: 2 set on a whole leaf does nothing.
        for (var bite = 1; bite <= 3; bite++)
        {
            // Bite 1 swaps leaf-0 for leaf-1 and bite 2 brings leaf-2; bite 3 has no picture of
            // its own, so it keeps leaf-2 and shrinks it away.
            var bitten = graph.Once($"bite-{bite}", 1).Sway("blade", 9, times: 3).At(0.5, crumbs.Play)
                .Picture("blade", (0, $"{Art}leaf-{bite - 1}"), (0.5, $"{Art}leaf-{Math.Min(bite, 2)}"));
            if (bite == 3) bitten.Scale("blade", (0.2, 1), (0.6, 0));
            before.To(bitten).If(Cues.Bites, bite).Over(0);
            before = bitten;
        }
        before.To(whole).If(Cues.Bites, 0).Over(0);
        return leaf.With(new Animator(graph));
    }

    public static Template LittleShell()
    {
        var graph = new AnimatorGraph();
        graph.Once("rest", 7).Scale("shell", (0, 0), (0.5, 1, Ease.BackOut)).Turn("shell", (0, 200), (0.8, 0, Ease.CubicOut))
            .Bob("shell", 0.12, times: 3).Fade("shell", (5.5, 1), (7, 0)).At(7, (Animator animator) => animator.Object.Destroy());
        // The clip scales the inner part, so the outer one stays free for the mirrored scale that
        // the controller sets.
        var shell = new SceneObject("Little Shell").Scaled(0.5f);
        shell.Add("shell").Sprite(Art + "little-shell", SortingLayer.Front);
        return new Template(shell.With(new Animator(graph)));
    }

    /// <summary>It waits above the screen, and beckons with a pulse once it has come down.</summary>
    private static SceneObject Hovering(Scene scene, string name, Transform snail, Vec2 near)
    {
        // Only the height differs, so a tool comes down straight: the spray moves between (-3.9,
        // 12) and (-3.9, 4) from the snail.
        var far = near with { Y = 12 };
        return scene.Add(name, snail.XY + far).Tagged(CaracolaTouchActions.TouchableTag)
            .With(new BoxCollider { Size = new(2.4f, 2.4f), IsEnabled = false })
            .With(new FollowWithOffset { Target = snail, NearOffset = near, FarOffset = far })
            .With(new CaracolaTouchActions()).With(new AnalyticsClickableObject())
            .With(Animator.Looping(1.4, loop => loop.Pulse("", 0.05)));
    }
}
