namespace Tavi.Game.Toolkit;

/// <summary>Follows what overlaps a collider. It tests at most once a frame, in a physics step or when asked.</summary>
public sealed class TriggerTracker2D : Component
{
    /// <summary>The object's own collider unless set.</summary>
    public Collider? TrackCollider;

    /// <summary>The most overlaps followed at a time.</summary>
    public int MaxTriggers = 1;

    public ColliderFilter Filter;

    [NotCopied] private readonly List<Collider> _TriggersEntered = [], _TriggersStayed = [], _TriggersExited = [];
    [NotCopied] private readonly List<Collider> overlaps = [];
    private int FrameTested = -1;

    public delegate void TriggerEvent();

    public event TriggerEvent? OnAnyTriggerEnter;
    public event TriggerEvent? OnAnyTriggerStay;

    /// <summary>Raised once, however many left together.</summary>
    public event TriggerEvent? OnAnyTriggerExit;

    /// <summary>Those first seen by the latest test.</summary>
    public Collider[] TriggersEntered => Tested(_TriggersEntered);

    public Collider[] TriggersStayed => Tested(_TriggersStayed);

    /// <summary>The latest that left, however long ago.</summary>
    public Collider[] TriggersExited => Tested(_TriggersExited);

    protected override void Start() => TrackCollider ??= Get<Collider>();

    protected override void PhysicsStep() => Test();

    private Collider[] Tested(List<Collider> list)
    {
        Test();
        return list.ToArray();
    }

    private void Test()
    {
        if (FrameTested == Clock.Frame || TrackCollider is null) return;
        FrameTested = Clock.Frame;

        TrackCollider.Set.Overlapping(TrackCollider, overlaps, Filter);
        if (overlaps.Count > MaxTriggers) overlaps.RemoveRange(MaxTriggers, overlaps.Count - MaxTriggers);
        foreach (var collider in overlaps) Meet(collider);

        if (_TriggersEntered.Count + _TriggersStayed.Count == overlaps.Count) return;
        _TriggersExited.Clear();
        MoveLeavers(_TriggersEntered);
        MoveLeavers(_TriggersStayed);
        OnAnyTriggerExit?.Invoke();
    }

    private void Meet(Collider collider)
    {
        if (_TriggersEntered.Remove(collider)) _TriggersStayed.Add(collider);
        if (_TriggersStayed.Contains(collider))
        {
            OnAnyTriggerStay?.Invoke();
            return;
        }

        _TriggersEntered.Add(collider);
        OnAnyTriggerEnter?.Invoke();
    }

    private void MoveLeavers(List<Collider> tracked)
    {
        _TriggersExited.AddRange(tracked.Except(overlaps));
        tracked.RemoveAll(_TriggersExited.Contains);
    }
}
