using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>The one character that is egg, caterpillar and cocoon in turn, with the butterfly folded inside.</summary>
internal static class Metamorphosis
{
    /// <summary>How steeply the branch climbs, in degrees.</summary>
    public const float Slope = 20;

    private const string Art = "butterfly/young#";
    private const float WalkLength = 7.6f, WalkSeconds = 16;

    public static SceneObject Add(Scene scene)
    {
        var (nest, size) = (ButterflyGameManager.Nest, ButterflyGameManager.NewbornSize);
        var end = nest + Vec2.FromAngle(Slope) * WalkLength;
        var young = scene.Add("Metamorphosis", nest).Scaled(size.X, size.Y).Inactive();

        // The character is mirrored, so the caterpillar is mirrored back to climb to the right.
        var crawler = young.Add("Caterpillar").Scaled(-1, 1).Add("crawler", new Vec2(0, -0.2f)).Turned(Slope).Faded(0)
            .Rig(Art + "crawler", SortingLayer.GameElements);

        // A leaf let go anywhere on the caterpillar is meant for it, not only one let go at its mouth.
        var body = Sprite.Named(Art + "crawler").Bounds;
        crawler.Add(Parts.Body).OnLayer(Layers.Untouchable).Box(body.Size, body.Center, trigger: true);
        young.Add(Parts.Egg, new Vec2(0, 1.9f)).Add("shell", new Vec2(0, -1.9f)).Rig(Art + "egg", SortingLayer.GameElements, 1);
        young.Add(Parts.Cocoon, new Vec2(0, -3.6f)).Add("chrysalis", new Vec2(0, 3.6f)).Faded(0)
            .Rig(Art + "chrysalis", SortingLayer.GameElements, 3);
        young.Add(Parts.Head, new Vec2(-2.4f, 2.7f)).Add(Parts.Mouth, new Vec2(-0.5f, -0.3f)).Circle(0.7f, trigger: true);
        young.Looks(
            new(WingLooks.First), new Look("1green").Suffix("-green"), new Look("1yellow").Suffix("-yellow"),
            new Look(WingLooks.YoungXRay).Suffix("-xray"));

        Flier.Dress(young.Add("imago"), order: 2).Faded(0).Transform.SiblingIndex = 0;
        young.Add("Glitter", new Vec2(0, 4.2f)).With(Bursts.Glitter());
        young.Add("Radiance", new Vec2(0, 4.2f)).Faded(0).Sprite(Art + "radiance", SortingLayer.GameElements, -1);
        young.Add("Shell Bits", new Vec2(0, 2.4f)).With(Bursts.Pollen());
        var animator = young.Attach(new Animator(MetamorphosisAnimation.Graph()));
        young.Add("Cocoon Touch", new Vec3(0, 0, -1)).Box(new(4.6f, 11.6f), at: new(0, -1.2f))
            .With(new AnalyticsClickableObject())
            .With(new CocoonScript { animator = animator });

        return young
            .With(Tweens.Move(end, WalkSeconds).OnCue().Tagged(TweenTags.Walk))
            .With(Tweens.Scale(size, 0.9f, Ease.BackInOut).OnCue().Tagged(TweenTags.Growth))
            .With(Tweens.Move(end + Vec2.Down * 0.5f, 1.1f, Ease.SineInOut).OnCue().Tagged(TweenTags.Hanging))
            .With(Tweens.MoveY(-22, 2.4f, Ease.QuadIn).OnCue().Tagged(TweenTags.Fall))
            .With(new RigidBody { IsKinematic = true, CollidesWith = Layers.None });
    }
}
