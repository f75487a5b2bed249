/*
 * Controls how butterflies land on the flower and notes their coming and going. OfferSpotTo places
 * the landing point, and OpenTo switches its collider on or off by the visitor's height. Both
 * trigger events go through Greet, which filters the colliders, plays the effects and returns the
 * butterfly to update.
 */
namespace Tavi.Game.Stages.Butterfly;

/// <summary>The great flower's landing place, which dusts its visitors with pollen.</summary>
public sealed class FlowerButterflyStage : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>
    /// With the landing point at height 7, a visitor at 8 can land and one at 7.9 cannot.
    /// </summary>
    private const float LeastLandingHeight = 1;

    private static readonly Vec3 LeftSpot = new(-4.4f, 5.2f), RightSpot = new(1, 7.3f);

    public required Transform flowerPoint;
    public required ParticleEmitter pollenParticle;
    public required Animator animator;

    private CircleCollider landing = null!;

    public Vec3 ReturnFlowerPoint() => flowerPoint.Position;

    /// <summary>Moves the landing point to the side that a butterfly comes from.</summary>
    public void OfferSpotTo(Vec2 visitor) => flowerPoint.LocalPosition = visitor.X < flowerPoint.XY.X ? LeftSpot : RightSpot;

    /// <summary>Butterflies land only from above.</summary>
    public void OpenTo(Vec2 visitor) => landing.IsEnabled = visitor.Y - LeastLandingHeight >= flowerPoint.XY.Y;

    public void TriggerEntered(Collider other)
    {
        if (Greet(other) is { } butterfly) butterfly.isAtFlower = butterfly.hasPollen = true;
    }

    /// <summary>
    /// Only isAtFlower is cleared; hasPollen stays set after the visit.
    /// </summary>
    public void TriggerExited(Collider other) => Greet(other)?.isAtFlower = false;

    protected override void Wake() => landing = flowerPoint.Object.Get<CircleCollider>();

    private Butterfly? Greet(Collider other)
    {
        if (!other.IsTrigger || other.Object.Tag != Butterfly.LandingTag) return null;
        pollenParticle.Play();
        animator.SetTrigger(Cues.Bounce);
        Clips.Play(Clips.Pollen);
        return other.Object.FindAbove<Butterfly>();
    }
}
