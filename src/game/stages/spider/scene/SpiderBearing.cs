using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Spider;

/// <summary>The spider's body language: spinnerets towards her thread, face upright, and an answer to every touch.</summary>
internal sealed class SpiderBearing(SpiderController spider, Transform trunk, Transform neck, SceneObject[] digits) : Component
{
    private const float TurnLeftAfterASecond = 0.00002f, ShortestGuidingStrand = 0.15f, HeadLean = 10;

    public static readonly Rect Body = Rect.Around(Vec2.Zero, new(2.7f, 2.6f));

    private static readonly Rect Umbrella = Rect.Around(new(0.3f, 2), new(2.2f, 0.05f));

    private float angle;

    private bool IsTickled => SpiderController.Press is { } press && Body.Moved(Transform.XY).Contains(press)
        && !spider.isDragging && !GameState.isPaused;

    protected override void LateUpdate()
    {
        var facing = MathF.Sign(Transform.LocalScale.X);
        angle = Maths.LerpAngle(angle, WantedAngle(), Maths.Approach(TurnLeftAfterASecond, Clock.Delta));
        trunk.LocalAngle = facing * angle;
        neck.LocalAngle = facing * (HeadLean * MathF.Sin(angle * Maths.ToRadians) - angle);
        // The numbers on her legs stay readable however she turns.
        foreach (var digit in digits) (digit.Transform.Angle, digit.Get<SpriteRenderer>().FlipX) = (0, facing < 0);

        spider.thisAnimator.SetBool(Cues.Falling, spider.IsFalling && !spider.IsOccupied);
        if (IsTickled) spider.thisAnimator.SetTrigger(Cues.Tickled);

        // In the rain only her leaf stops drops. Her whole body would keep the strands behind her dry for ever.
        var shape = spider.Raining ? Umbrella : Body;
        (spider.ThisCollider.Offset, spider.ThisCollider.Size) = (shape.Center, shape.Size);
    }

    private float WantedAngle()
    {
        if (!spider.isDragging) return 0;
        var thread = spider.OriginPosition - Transform.XY;
        return thread.Length > ShortestGuidingStrand ? thread.Angle - 90 : angle;
    }
}
