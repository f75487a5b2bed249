/*
 * Bumps the moon whenever an asteroid enters its trigger, and uncovers a crater if that asteroid's
 * showCrater is set at that moment.
 */
namespace Tavi.Game.Stages.Saturn;

/// <summary>Flinches at each asteroid, and keeps a crater of each one that the telescope saw strike.</summary>
internal sealed class CrateredMoon : Component, ITriggerEnterHandler
{
    private const float DigSeconds = 0.35f;

    private int dug;

    public void TriggerEntered(Collider other)
    {
        if (other.Find<AsteroidController>() is not { } asteroid) return;
        Get<Animator>().SetTrigger(Cues.Bump);
        var craters = Object.Part("craters");
        // Craters are reused in turn: with 3 of them, the fourth strike digs the first again. At
        // least one is needed, since a count of 0 would divide by zero.
        if (asteroid.showCrater) Run(Dig(craters.Child(dug++ % craters.Transform.Children.Count)));
    }

    private static IEnumerable<Wait> Dig(SceneObject crater)
    {
        for (var progress = 0f; progress < 1; progress += Clock.Delta / DigSeconds)
        {
            crater.Faded(1).Scaled(Ease.BackOut.Apply(progress));
            yield return Wait.NextFrame;
        }
        // The loop ends before drawing progress 1, so the final size is set here.
        crater.Scaled(1);
    }
}
