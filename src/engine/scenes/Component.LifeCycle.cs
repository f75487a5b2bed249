namespace Tavi.Engine;

public abstract partial class Component
{
    private bool awake, waking, dying;

    internal bool HasStarted { get; set; }

    /// <summary>Routines started under an earlier number are stopped.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>The animators' turn, between the routines and <see cref="LateUpdate"/>.</summary>
    private protected virtual void Animate() { }

    /// <summary>The last turn before drawing, when everything stands where it will be seen.</summary>
    private protected virtual void Simulate() { }

    /// <summary>
    /// Just before <see cref="Enabled"/>: engine components join their system here, whatever a subclass overrides.
    /// </summary>
    private protected virtual void Joined() { }

    /// <summary>Just before <see cref="Disabled"/>.</summary>
    private protected virtual void Left() { }

    /// <summary>On a fresh copy, once its references are re-pointed and before it wakes.</summary>
    internal virtual void Copied() { }

    /// <summary>Makes whichever calls are owed for the present state; safe to call at any time.</summary>
    internal void Sync()
    {
        if (!Object.IsLive) StopRoutines();
        if (waking) return;
        if (!awake && !dying && Object.IsLive)
        {
            awake = waking = true;
            Runtime.Current.Hooks.Add(this);
            Call(Hook.Wake);
            waking = false;
        }

        var shouldRun = awake && !dying && IsEnabled && Object.IsLive;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;
        Call(shouldRun ? Hook.Enabled : Hook.Disabled);
    }

    internal void Halt()
    {
        dying = true;
        Sync();
    }

    internal void End()
    {
        if (!Exists) return;
        Halt();
        if (awake) Call(Hook.Destroyed);
        StopRoutines();
        Exists = false;
        Runtime.Current.Hooks.Remove(this);
    }

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.awake = copy.waking = copy.dying = copy.HasStarted = copy.IsRunning = false;
        return copy;
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.PhysicsStep: PhysicsStep(); break;
                case Hook.Update: Update(); break;
                case Hook.Animate: Animate(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.Simulate: Simulate(); break;
                case Hook.Wake: Wake(); break;
                case Hook.Enabled: Joined(); Enabled(); break;
                case Hook.Start: Start(); break;
                case Hook.Disabled: Left(); Disabled(); break;
                case Hook.Destroyed: Destroyed(); break;
            }
        }
        catch (Exception fault)
        {
            Log.Fault(fault, this);
        }
    }
}
