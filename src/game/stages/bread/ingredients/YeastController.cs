/*
 * Flies the yeast shaker to a target, sprinkles there and flies it back. AddToBowl settles at the
 * click whether this is a hit, from the ingredients in the bowl and the camera's focus, and stores
 * the matching particles and sound. Sprinkle runs when the move tween ends, uses what was stored
 * and starts both tweens in reverse. Start must have fetched the level controller before the first
 * click.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Bread.BreadLevelController;

namespace Tavi.Game.Stages.Bread;

/// <summary>The yeast shaker, which its button flies in. It finds the bowl only when all else is in there.</summary>
public sealed class YeastController : Component
{
    private const float Depth = 10, DepthOverDough = 8;

    private static readonly Vec2 OverBowl = new(0, -1), OverBed = new(25, 2), OverOven = new(-25, 2);
    private static readonly Vec2 LeftOfBowl = new(-7, -1), RightOfBowl = new(7, -1);

    /// <summary>Where the yeast falls from, and where the shaker flies to.</summary>
    public required Transform dispenser, focus;

    public required Tween2D moveTween, rotateTween;
    public required ParticleEmitter missParticles, hitParticles;

    private ParticleEmitter activeParticles = null!;
    private string particlesSound = "";
    private BreadLevelController levelController = null!;

    public void AddToBowl()
    {
        Analytics.Count(Keys.YeastClicks);
        // A click during either flight is counted but otherwise ignored, which also keeps Sprinkle
        // from being subscribed twice.
        if (moveTween.IsTweening || moveTween.IsReverseTweening) return;
        HudSounds.Click();
        if (levelController.IsMusicPlaying) levelController.ToggleMusic();

        var hits = levelController.HasAllBaseIngredients() && levelController.CamFocusProperty == CamFocus.Main;
        focus.Position = (hits ? OverBowl : MissTarget()).WithZ(Depth);
        (activeParticles, particlesSound) = hits ? (hitParticles, Clips.Hit) : (missParticles, Clips.Miss);
        if (hits) levelController.discoveries.SetAchievmentUnlockedByName(Discoveries.Yeast);

        // Past the mixing state the shaker flies at depth 8 instead of 10. The comparison depends
        // on the order in which the states are declared.
        Transform.Position = Transform.XY.WithZ(levelController.GetState() > State.Mixing ? DepthOverDough : Depth);
        moveTween.TargetPosition = focus.XY;
        moveTween.OnTweenEnd += Sprinkle;
        moveTween.StartFromHere();
        rotateTween.StartFromHere();
    }

    protected override void Start()
    {
        levelController = InScene();
        Analytics.DeclareCounters(Keys.YeastClicks);
    }

    /// <summary>
    /// A miss lands in whichever part of the kitchen the camera shows. At the table an even draw
    /// goes left of the bowl and an odd one right.
    /// </summary>
    private Vec2 MissTarget() => levelController.CamFocusProperty switch
    {
        CamFocus.Bed => OverBed,
        CamFocus.Oven => OverOven,
        _ => Rng.Int(0, 10) % 2 == 0 ? LeftOfBowl : RightOfBowl,
    };

    private void Sprinkle()
    {
        // Unsubscribed before the way back starts, or the end of that flight would sprinkle again.
        moveTween.OnTweenEnd -= Sprinkle;
        moveTween.StartTween(Tween2D.TweenDirection.Reversed, Tween2D.TweenFrom.Current);
        rotateTween.StartTween(Tween2D.TweenDirection.Reversed, Tween2D.TweenFrom.Current);
        activeParticles.Transform.XY = dispenser.XY;
        activeParticles.Play();
        Clips.Play(particlesSound);
    }
}
