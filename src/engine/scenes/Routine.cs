/*
 * Steps an iterator whose yielded Wait decides at which moment, and after what condition, it goes
 * on. It ends when the iterator finishes, throws or is stopped, or when the owner's RoutineEpoch
 * changes.
 */
namespace Tavi.Engine;

/// <summary>Work that spans frames, started with <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly int epoch;
    private IEnumerator<Wait>? steps;
    private Wait wait;
    private int steppedIn;

    internal Routine(Component owner, IEnumerable<Wait> steps) =>
        (this.owner, epoch, this.steps) = (owner, owner.RoutineEpoch, steps.GetEnumerator());

    public bool IsRunning => steps is not null && epoch == owner.RoutineEpoch;

    public void Stop() => steps = null;

    internal void Resume(Wait.Moment moment)
    {
        // A routine already stepped in frame 10 is not stepped again by Frame until frame 11.
        if (wait.When != moment || (moment == Wait.Moment.Frame && steppedIn == Clock.Frame)) return;
        Step(ifOver: true);
    }

    internal void Step(bool ifOver)
    {
        // The local keeps the iterator usable if its own step calls Stop.
        if (!IsRunning || steps is not { } running) return;
        try
        {
            if (ifOver && !wait.IsOver) return;
            steppedIn = Clock.Frame;
            if (running.MoveNext()) wait = running.Current;
            else Stop();
        }
        catch (Exception fault)
        {
            Stop();
            Log.Fault(fault, owner);
        }
    }
}
