/*
 * Starts and stops the jug's pouring as its spout passes over the bowl. Each drag step compares
 * the aim with whether water is already playing and acts only on a change. Letting go stops the
 * water and its sound and turns the moving water upright. Once the jug is back, OnReturned
 * compares the water in the bowl with the recipe and hides the container when they match.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;
using Ingredient = Tavi.Game.Stages.Bread.BreadLevelController.Ingredient;

namespace Tavi.Game.Stages.Bread;

/// <summary>The jug, which pours while its spout is over the bowl.</summary>
public sealed class DraggableWater : DraggableObject
{
    private const float MostWaterTilt = 15;

    public required ParticleEmitter waterParticles;
    public required Transform movingWater;

    private Tween2D movingWaterRotationTween = null!;
    private BreadLevelController levelController = null!;

    protected override void Wake()
    {
        base.Wake();
        RotateWithDrag = true;
        movingWaterRotationTween = movingWater.Object.Attach(NewUntilt());
        levelController = BreadLevelController.InScene();
    }

    protected override void Start() => Analytics.DeclareCounters(Keys.JugGrabs);

    protected override void DoRotation()
    {
        base.DoRotation();
        // The water leans against the jug's tilt, and to one side only: a tilt of 10 gives -10, 40
        // gives -15, and -10 gives 0.
        movingWater.LocalAngle = Maths.Clamp(-Tilt, -MostWaterTilt, 0);
    }

    protected override void OnDragStarted() => Analytics.Count(Keys.JugGrabs);

    protected override void OnDragging()
    {
        var isAimed = bowlCollider.Bounds.Contains(waterParticles.Transform.XY);
        // The emitter itself remembers whether the jug is pouring, so the sound isn't started anew
        // on each step.
        if (isAimed == waterParticles.IsPlaying) return;
        if (isAimed)
        {
            waterParticles.Play();
            // The sound loops because a pour lasts as long as the jug is held there; if no sound
            // comes back, nothing is set.
            Clips.Play(Clips.Pouring)?.audioSrc.Loop = true;
        }
        else
        {
            StopPouring();
        }
    }

    protected override void OnDragEnded()
    {
        StopPouring();
        TurnUpright(movingWaterRotationTween);
    }

    protected override void OnReturned()
    {
        levelController.HasIngredient(Ingredient.Water, out var poured);
        if (poured == levelController.RecipeQuantity(Ingredient.Water)) Get<IngredientController>().Hide();
    }

    private void StopPouring()
    {
        waterParticles.Stop();
        AudioManager.instance.Stop(Clips.Pouring);
    }
}
