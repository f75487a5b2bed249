using System.Runtime.CompilerServices;

namespace Tavi.Engine;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. Override the hooks you need; none needs a base call.</summary>
public abstract partial class Component
{
    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;

    /// <summary>False from the end of the frame in which it, or its object, was destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>The component's own switch.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            if (Object is not null) Sync();
        }
    } = true;

    /// <summary>Enabled, on a live object: between <see cref="Enabled"/> and <see cref="Disabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T Get<T>() where T : class => Object.Get<T>();

    /// <inheritdoc cref="SceneObject.Find{T}"/>
    public T? Find<T>() where T : class => Object.Find<T>();

    /// <summary>Removes this component alone at the end of the frame.</summary>
    public void Remove() => Runtime.Current.Reaper.Doom(this);

    /// <summary>Runs the first step at once. The routine stops when the object is deactivated or destroyed.</summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!Object.IsLive || !Exists) routine.Stop();
        routine.Step(ifOver: false);
        if (routine.IsRunning) Runtime.Current.Scheduler.Add(routine);
        return routine;
    }

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>
    /// Calls after scaled seconds, even if disabled by then. The key of <c>After(1, Hide)</c> is <c>nameof(Hide)</c>.
    /// </summary>
    public void After(float seconds, Action call, [CallerArgumentExpression(nameof(call))] string key = "") =>
        Runtime.Current.Scheduler.Add(this, key, call, seconds, null);

    /// <summary>Like <see cref="After"/>, and then again at every interval until cancelled.</summary>
    public void Repeat(float first, float interval, Action call, [CallerArgumentExpression(nameof(call))] string key = "") =>
        Runtime.Current.Scheduler.Add(this, key, call, first, interval);

    /// <summary>Cancels the delayed calls under a key, or all of this component's.</summary>
    public void CancelCalls(string? key = null) => Runtime.Current.Scheduler.Cancel(this, key);

    public bool IsCallPending(string key) => Runtime.Current.Scheduler.IsPending(this, key);

    public override string ToString() => $"{GetType().Name} on {Object?.Path}";

    /// <summary>Once, when the object first becomes live, whether or not the component is enabled.</summary>
    protected virtual void Wake() { }

    protected virtual void Enabled() { }

    /// <summary>Once, at the start of the first frame that finds it running.</summary>
    protected virtual void Start() { }

    protected virtual void PhysicsStep() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }

    /// <summary>Also comes just before <see cref="Destroyed"/>, so it is the one place to unsubscribe.</summary>
    protected virtual void Disabled() { }

    protected virtual void Destroyed() { }
}
