/*
 * Carries a visitor along a straight line by blending between originalPos and Destination with one
 * tween, while a second tween adds a swing. A fall reuses the same code: Fall replaces both ends
 * and SetOut restarts the movement tween, so the ends must be in place before the tween runs.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

/// <summary>A visitor that wobbles along a straight path, and drops out of the scene once the spider has had it.</summary>
public abstract class Drifter : WebVisitor
{
    public const string MovementTag = "movement", VariationTag = "variation";

    private const float WobbleWidth = 3, FallBelowBounds = 3;

    public Vec2 Destination;
    public Vec3 originalPos;

    /// <summary>It wobbles in x rather than in y.</summary>
    public bool HorizontalVariation;

    public Tween2D movTween = null!, varTween = null!;
    public CircleCollider thisCollider = null!;
    public CameraController2D camControl = null!;

    protected override float Reach => thisCollider.Radius;

    protected override void Wake()
    {
        base.Wake();
        camControl = Camera.Main.Get<CameraController2D>();
        thisCollider = Get<CircleCollider>();
        originalPos = Transform.Position;
        movTween = ThisTweens.Last(tween => tween.Tag == MovementTag);
        varTween = ThisTweens.Last(tween => tween.Tag == VariationTag);
    }

    protected override void Update()
    {
        // The step comes before the base update, which therefore works with this frame's position.
        if (!stuck && movTween.IsTweening) FollowPath();
        base.Update();
    }

    protected virtual void FollowPath()
    {
        // The swing is an offset from the blended point, so it does not add up over frames: a
        // varTween value of 0.5 shifts the visitor by 1.5.
        var wobble = dead ? Vec2.Zero : (HorizontalVariation ? Vec2.Right : Vec2.Up) * (WobbleWidth * varTween.Value);
        Transform.XY = Vec2.Lerp(originalPos, Destination, movTween.Value) + wobble;
    }

    protected override void GotFree()
    {
        if (dead) Fall();
        else base.GotFree();
    }

    protected void Fall()
    {
        originalPos = Transform.Position;
        // Keeping x makes the path vertical.
        Destination = new(originalPos.X, camControl.BoundsBottom - FallBelowBounds);
        SetOut(Rng.Real(0.7f, 1.2f));
    }

    protected void SetOut(float seconds)
    {
        movTween.TweenDuration = seconds;
        movTween.StartTween();
    }
}
