/*
 * Builds a scene that loads the engine with small stars strewn over the camera's view and one
 * fountain of particles. Its tour touches nothing: it lets the scene run for twenty seconds and
 * takes a picture.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Director;

/// <summary>Far more than any stage asks of the engine: 2,000 sprites, half of them tweening, and 1,000 particles.</summary>
internal static class CrowdScene
{
    public const string Name = "Crowd";

    public static void Build(Scene scene)
    {
        var view = Camera.AddMain(scene).View;
        for (var i = 0; i < 2000; i++)
        {
            var star = scene.Add("Star", Rng.In(view)).Scaled(0.2f).Sprite("fx/particles#star");
            // Every second star moves, 1,000 of the 2,000; the random durations keep them out of
            // step.
            if (i % 2 == 0) star.With(Tweens.MoveY(1, Rng.Real(1, 2), Ease.SineInOut).Relative().Looping());
        }
        // At 500 a second, each living 2 seconds, the count levels off at 1,000 particles.
        scene.Add("Fountain").With(new ParticleEmitter("fx/particles#dot")
        {
            PlayOnEnable = true,
            Loop = true,
            Rate = 500,
            Lifetime = 2,
            Speed = (1, 4),
            Size = 0.15f,
            Gravity = 1,
        });
    }

    private sealed class CrowdTour() : Tour(Name)
    {
        protected override void Visit()
        {
            play.Wait(20);
            play.Picture("crowd");
        }
    }
}
