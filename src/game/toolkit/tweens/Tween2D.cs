namespace Tavi.Game.Toolkit;

/// <summary>Eases one property of its object from a recorded start to a target. See also <see cref="Tweens"/>.</summary>
public sealed partial class Tween2D : Component
{
    [NotCopied] private bool componentLoaded;
    private int timesCompleted;

    public delegate void TweenStart();
    public delegate void TweenEnd();
    public delegate void ReverseTweenStart();
    public delegate void ReverseTweenEnd();

    public event TweenStart? OnTweenStart;
    public event TweenEnd? OnTweenEnd;
    public event ReverseTweenStart? OnReverseTweenStart;
    public event ReverseTweenEnd? OnReverseTweenEnd;

    /// <summary>False while paused, and once a run has ended without turning around.</summary>
    public bool IsTweenPlaying { get; private set; }

    /// <summary>A forward run is under way, paused or not.</summary>
    public bool IsTweening { get; private set; }

    /// <summary>A backward run is under way, paused or not.</summary>
    public bool IsReverseTweening { get; private set; }

    public float Progress { get; private set; }

    /// <summary>The eased progress; elastic and back curves leave 0..1.</summary>
    public float Value => ApplyEasing(Progress);

    /// <summary>Runs forward from the recorded start, forgetting what others have added. Raises no event.</summary>
    public void StartTween()
    {
        Load();
        ResetOffsets();
        timesCompleted = 0;
        Launch(forward: true, TweenFrom.LastRecorded, 0);
    }

    public void StartTween(TweenDirection direction, TweenFrom startingPoint = TweenFrom.LastRecorded) =>
        StartTween(direction, startingPoint, direction == TweenDirection.Normal ? 0 : 1);

    public void StartTween(TweenDirection direction, TweenFrom startingPoint, float startingProgress)
    {
        var progress = Maths.Clamp01(startingProgress);
        if (progress != startingProgress)
            Log.Warning($"StartTween must be called with a Starting Progress between 0 and 1. Parameter clamped to {progress}");
        Load();
        timesCompleted = 0;
        BeginRun(direction == TweenDirection.Normal, progress, startingPoint);
    }

    /// <summary>Turns around at the present progress.</summary>
    public void ToggleTweenDirection()
    {
        Load();
        if (IsTweening) BeginRun(forward: false, Progress);
        else if (IsReverseTweening || Progress == 0) BeginRun(forward: true, Progress);
        else if (Progress == 1) BeginRun(forward: false, Progress);
    }

    public void PauseTween() => IsTweenPlaying = false;
    public void ResumeTween() => IsTweenPlaying = true;

    /// <summary>Forgets the run, and leaves the object as it is.</summary>
    public void ResetTween() => (Progress, timesCompleted, IsTweening, IsReverseTweening) = (0, 0, false, false);

    protected override void Enabled()
    {
        if (!componentLoaded || ResetTweenOnEnable)
        {
            Load();
            ResetTween();
            if (ActiveOnStart) BeginRun(forward: true, 0);
        }
        else if (IsTweening && IsTweenPlaying)
        {
            BeginRun(forward: true, 0);
        }
    }

    protected override void Start()
    {
        if (Loop) Mode = RepetitionMode.Loop;
    }

    protected override void Update()
    {
        if (Input.KeyDown(Key.Space)) Log.Info(offsetPosition.ToString());
        if (!IsTweenPlaying || !(IsTweening || IsReverseTweening)) return;

        var seconds = Clock.DeltaOf(TimescaleIndependent);
        var stride = TweenDuration > 0 ? seconds / TweenDuration : MathF.Sign(seconds);
        Progress = Maths.Clamp01(IsTweening ? Progress + stride : Progress - stride);
        TweenStep(Progress);
        if (Progress == (IsTweening ? 1 : 0)) EndRun(IsTweening);
    }

    /// <summary>Done on the first enable, or sooner if the tween is started while its object still sleeps.</summary>
    private void Load()
    {
        if (componentLoaded) return;
        (componentLoaded, IsTweenPlaying) = (true, false);
        RecordEverything();
    }

    private void BeginRun(bool forward, float progress, TweenFrom from = TweenFrom.LastRecorded)
    {
        Launch(forward, from, progress);
        if (forward) OnTweenStart?.Invoke();
        else OnReverseTweenStart?.Invoke();
    }

    private void Launch(bool forward, TweenFrom from, float progress)
    {
        (Progress, IsTweenPlaying) = (progress, true);
        if (from == TweenFrom.Current && forward) RecordStart(Target);
        else if (from == TweenFrom.Current) RecordTarget();
        TweenStep(progress);
        (IsTweening, IsReverseTweening) = (forward, !forward);
    }

    /// <summary>The turn-around comes first, so the end's handlers already see the next run.</summary>
    private void EndRun(bool wasForward)
    {
        IsTweening = IsReverseTweening = IsTweenPlaying = false;
        timesCompleted++;
        if (Mode == RepetitionMode.Loop || (Mode == RepetitionMode.Pingpong && timesCompleted <= TimesToPingpong))
            BeginRun(!wasForward, Progress);

        if (!wasForward)
        {
            OnReverseTweenEnd?.Invoke();
            return;
        }

        OnTweenEnd?.Invoke();
        if (DeactivateOnTweenEnd) Object.Active = false;
        if (DestroyOnTweenEnd) Object.Destroy();
    }

    private float ApplyEasing(float k) => ((Ease)EasingFunction).Apply(k);
}
