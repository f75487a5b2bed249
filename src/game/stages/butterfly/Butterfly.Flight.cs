using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

// The two ways of flying: along a curve inside a box, and straight to a destination.
public sealed partial class Butterfly
{
    private const float DISTANCE_TO_MOVE = 3, DISTANCE_TO_IDLE = 0.3f;
    private const float NarrowAspect = 1.5f, GapLeftAfterASecond = 0.2f, ApproachHeight = 2;

    private static readonly Vec2 TakeOffStep = new(2, 4);

    private float xVelocity, yVelocity;
    private Vec3 flyDestination;
    private Vec2 maxPosition, minPosition;

    /// <summary>A point near the butterfly, or near where it is already going, is not worth the flight.</summary>
    public void setFlyDestination(Vec3 d)
    {
        var position = Transform.Position;
        if (Vec3.Distance(position, d) <= DISTANCE_TO_MOVE || Vec3.Distance(d, flyDestination) <= DISTANCE_TO_MOVE) return;

        (isFlyingTowardsDestination, flyDestination, move) = (true, d, false);
        Face(left: d.X < position.X);
        if (!myAnimator.IsIn(States.Flying)) myAnimator.SetTrigger(Cues.Walk);
    }

    /// <summary>Flies to the nearer of the flower's two landing spots.</summary>
    public void GenerateRandomPointInsideFlower()
    {
        Flower.OfferSpotTo(Transform.XY);
        var spot = Flower.ReturnFlowerPoint();

        // Coming in at a shallow angle, it would sink below the landing height before its feet touched the flower.
        var way = Transform.Position - spot;
        setFlyDestination(way.Y > MathF.Abs(way.X) ? spot : spot + Vec2.Up * ApproachHeight);
    }

    /// <summary>Leaves the flower, upwards and backwards.</summary>
    public void TakeOff()
    {
        isAtFlower = false;
        setFlyDestination(Transform.Position + TakeOffStep * new Vec2(Transform.LocalScale.X > 0 ? -1 : 1, 1));
        LandToIdleFly();
    }

    public void Face(bool left)
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * (left ? -1 : 1) };
    }

    /// <summary>Past the top or right it eases towards the bound; past the bottom or left it is put almost on it.</summary>
    private static float Hold(float wanted, float before, float min, float max, float t) =>
        wanted > max ? Maths.Lerp(before, max, t) : wanted < min ? Maths.Lerp(min, before, t) : wanted;

    private void MeasureBox()
    {
        var rig = Camera.Main.Get<CameraController2D>();
        var half = new Vec2(rig.ViewWidth, rig.ViewHeight) / 2;
        var centre = butterflyGameManager.sceneModifier.pickButterflyCameraPosition;
        var isNarrow = Camera.Main.Aspect < NarrowAspect;
        maxPosition = centre + half * new Vec2(isNarrow ? 0.7f : 0.83f, 0.92f);
        minPosition = centre - half * new Vec2(isNarrow ? 0.65f : 0.7f, 0.88f);
    }

    private void FlyTowardsDestination()
    {
        var (x, y) = Transform.XY;
        Transform.Position = new(
            Maths.SmoothDamp(x, flyDestination.X, ref xVelocity, flyTime, Clock.Delta),
            Maths.SmoothDamp(y, flyDestination.Y, ref yVelocity, flyTime, Clock.Delta));
        if (Vec3.Distance(Transform.Position, flyDestination) >= DISTANCE_TO_IDLE) return;

        isFlyingTowardsDestination = false;
        if (!myAnimator.IsIn(States.Flying)) return;
        if (butterflyTouch.isTouchingScreen) LandOnDestination();
        else myAnimator.SetTrigger(Cues.Idle);
    }

    private void FlyCurve()
    {
        angle += speed * Clock.Delta;
        var before = Transform.XY;
        var next = butterflyMovementBehaviour.PointOf(movementBehaviour, angle, offsetX, offsetY);
        if (!next.IsFinite) return;

        // The box lies round the pairing view, and would drag a butterfly that flies elsewhere out of the child's sight.
        if (Rect.FromCorner(minPosition, maxPosition - minPosition).Contains(new(offsetX, offsetY)))
        {
            var t = Maths.Approach(GapLeftAfterASecond, Clock.Delta);
            next = new(
                Hold(next.X, before.X, minPosition.X, maxPosition.X, t),
                Hold(next.Y, before.Y, minPosition.Y, maxPosition.Y, t));
        }
        Transform.XY = next;
    }
}
