/*
 * Runs the leaf meal in two phases: EatLeaf prepares the snail and sets startEatLeaf, FlyLeaf
 * moves the leaf to the mouth frame by frame, and the EatingLeaf coroutine plays the bites and
 * restores everything. IsBusyWithLeaf covers both phases and keeps other actions off.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Snail;

public sealed partial class CaracolaStageController
{
    /// <summary>
    /// At 0.85 flights per second a flight lasts about 1.18 seconds, whatever the distance.
    /// </summary>
    private const float LeafDistance = 20, LeafFlightsPerSecond = 0.85f;

    private static readonly float[] BiteSeconds = [1.335f, 1.085f, 1.665f];

    public required SceneObject leaf, caracolaMouth;

    private bool startEatLeaf, isEatingLeaf;
    private Vec2 leafPosition;
    private float t;

    public bool IsBusyWithLeaf => startEatLeaf || isEatingLeaf;

    public void EatLeaf()
    {
        Analytics.Count(Keys.LeafClicks);
        HudSounds.Click();
        if (IsBusyWithLeaf || snail.State == States.SleepIn) return;
        RecallStageComponents();
        DeactivateSing();
        if (snail.State == States.Sleeping) WakeSnail();
        // Has to follow WakeSnail, whose call to Idle sets the agent moving again.
        snail.myNavMeshAgent.IsStopped = true;
        caracola.Get<BoxCollider>().IsEnabled = false;

        // A negative scale faces right: a snail at x = 3 then gets its leaf from x = 23.
        var ahead = caracola.Transform.LocalScale.X < 0 ? LeafDistance : -LeafDistance;
        leafPosition = new(caracola.Transform.XY.X + ahead, leaf.Transform.XY.Y);
        startEatLeaf = true;
        Analytics.Count(Keys.LeavesEaten);
    }

    private void WakeSnail()
    {
        snail.WakeUp();
        snail.Idle();
    }

    private void FlyLeaf()
    {
        t += Clock.Delta * LeafFlightsPerSecond;
        leaf.Transform.Position = Vec2.Lerp(leafPosition, caracolaMouth.Transform.XY, t).WithZ(1);
        if (t < 1) return;
        (startEatLeaf, t) = (false, 0);
        achievmentManager.SetAchievmentUnlockedByName(Discoveries.Leaf);
        Run(EatingLeaf());
    }

    private IEnumerable<Wait> EatingLeaf()
    {
        isEatingLeaf = true;
        snail.Eat();
        foreach (var (eaten, seconds) in BiteSeconds.Index())
        {
            AudioManager.instance.Play(Clips.Chewing, AudioTags.Effects);
            // Bites runs 1, 2, 3 over about 4.1 seconds, and returns to 0 once the leaf is back at
            // its start.
            leaf.Get<Animator>().SetInt(Cues.Bites, eaten + 1);
            yield return Wait.Seconds(seconds);
        }

        leaf.Transform.XY = leafPosition;
        leaf.Get<Animator>().SetInt(Cues.Bites, 0);
        snail.Idle();
        caracola.Get<BoxCollider>().IsEnabled = true;
        isEatingLeaf = false;
    }
}
