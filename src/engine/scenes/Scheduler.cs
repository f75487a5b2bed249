/*
 * Holds routines and timed calls in rosters, so either may be added or removed while being walked.
 * Resume advances routines waiting for a given moment; MakeDueCalls runs what has come due.
 * Additions made during a walk wait for the next one.
 */
namespace Tavi.Engine;

/// <summary>The run's routines and delayed calls.</summary>
internal sealed class Scheduler
{
    private readonly Roster<Routine> routines = new();
    private readonly Roster<DelayedCall> calls = new();

    public void Add(Routine routine) => routines.Add(routine);

    public void Add(Component owner, string key, Action action, float delay, float? interval) =>
        calls.Add(new DelayedCall(owner, key, action, interval) { Due = Clock.Now + delay });

    /// <summary>
    /// A null key cancels all of the owner's calls.
    /// </summary>
    public void Cancel(Component owner, string? key)
    {
        foreach (var call in calls)
            if (call.Matches(owner, key)) calls.Remove(call);
    }

    public bool IsPending(Component owner, string key)
    {
        foreach (var call in calls)
            if (call.Matches(owner, key)) return true;
        return false;
    }

    public void Resume(Wait.Moment moment)
    {
        foreach (var routine in routines)
        {
            routine.Resume(moment);
            // Drops routines that have ended, including those stopped from elsewhere.
            if (!routine.IsRunning) routines.Remove(routine);
        }
    }

    public void MakeDueCalls()
    {
        foreach (var call in calls)
        {
            if (!call.Owner.Exists) calls.Remove(call);
            else if (Clock.Now + Maths.Tolerance >= call.Due)
            {
                // Due 10 with interval 1 becomes 11 when run at 10.2, but 13 when run at 13, so
                // missed repeats do not pile up. Updating before the action lets the action cancel
                // its own repeats.
                if (call.Interval is { } interval) call.Due = Math.Max(call.Due + interval, Clock.Now);
                else calls.Remove(call);
                Log.Guard(call.Action, call.Owner);
            }
        }
    }

    private sealed record DelayedCall(Component Owner, string Key, Action Action, float? Interval)
    {
        public double Due { get; set; }

        public bool Matches(Component owner, string? key) => Owner == owner && (key is null || Key == key);
    }
}
