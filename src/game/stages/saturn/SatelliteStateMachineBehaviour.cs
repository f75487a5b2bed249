/*
 * Reacts to the states that the probe's animator enters: the choosing states draw a random flight
 * number and mark the probe as travelling, and the resting states clear that mark.
 * SaturnLevelController reads the mark to refuse or abort flights.
 */
namespace Tavi.Game.Stages.Saturn;

/// <summary>Picks the probe's flights and keeps its travelling flag.</summary>
public sealed class SatelliteStateMachineBehaviour : StateBehaviour
{
    /// <summary>The first and the last flight, both included.</summary>
    public int[] entryAnimRange = [1, 2], exitAnimRange = [1, 2];

    public override void Entered(Animator animator, AnimatorState state)
    {
        var satellite = animator.Get<SatelliteController>();
        switch (state.Name)
        {
            case States.Away or States.Parked:
                satellite.IsTravelling = false;
                break;
            case States.ChoosingEntry:
                TakeOff(Cues.EntryFlight, entryAnimRange);
                break;
            case States.ChoosingExit:
                TakeOff(Cues.ExitFlight, exitAnimRange);
                break;
        }

        void TakeOff(string flight, int[] range)
        {
            satellite.IsTravelling = true;
            // The upper bound is excluded, hence the + 1: [1, 2] becomes Int(1, 3) and gives 1 or
            // 2.
            animator.SetInt(flight, Rng.Int(range[0], range[1] + 1));
        }
    }
}
