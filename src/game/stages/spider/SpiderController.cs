using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Spider;

/// <summary>The spider. She follows a finger, walks back to where her thread begins, and falls if nothing holds her.</summary>
public sealed partial class SpiderController : Component
{
    public const string ObjectName = "AranhaContainer", RigName = "Aranha", MouthName = "FlyPosition";

    /// <summary>The z of the web and all that is in it.</summary>
    public const float WebDepth = 10;

    private const float ArrivalDistance = 0.1f, ReturnLeftAfterASecond = 0.001f;
    private const float FootReach = 0.2f, FallSpeed = 10;

    public bool CanDrag = true;
    public bool ReturnToOrigin = true;

    /// <summary>Where the strand being spun begins, or the last one ended.</summary>
    public Vec2 OriginPosition;

    public bool _isDragging, _isReturningToOrigin;
    public bool Singing, Raining;
    public BoxCollider ThisCollider = null!;
    public Animator thisAnimator = null!;
    public AchievmentManager achiev = null!;

    /// <summary>For debugging: the space key damages it.</summary>
    public CobWeb? DamageThis;

    private readonly List<Collider> touching = [];

    public bool isDragging => _isDragging;
    public bool IsFalling { get; private set; }

    /// <summary>The song and the rain keep her from everything else.</summary>
    public bool IsOccupied => Singing || Raining;

    /// <summary>Where a single finger came down in this frame, if it may act and is not on a button.</summary>
    public static Vec2? Press =>
        Input.MouseDown && Input.TouchCount <= 1 && GameState.allowInput && !HudPointer.IsOverHud() ? Pointer : null;

    private static Vec2 Pointer => Camera.Main.ScreenToWorld(Input.MousePosition);

    public void StartDrag()
    {
        if (isAttackingTarget) Target = null;
        LoseTarget();
        _isDragging = ReturnToOrigin = true;
        Cue(Cues.DragStart);
        if (!HasCobWeb) NewWebToNearestPoint();
    }

    public void EndDrag()
    {
        _isDragging = false;
        Cue(Cues.Moonwalk);
    }

    /// <summary>She may change her mind within a frame. Only the last cue counts, or the others would fire later.</summary>
    public void Cue(string trigger)
    {
        thisAnimator.ResetTriggers();
        thisAnimator.SetTrigger(trigger);
    }

    protected override void Wake()
    {
        achiev = Scenes.Get<AchievmentManager>();
        ThisCollider = Get<BoxCollider>();
        thisAnimator = Object.FindBelow<Animator>()!;
        FlyPosition = Object.Part(MouthName).Transform;
        Targets = Scenes.Get<SpiderLevelController>().AllAttacheables;
        HasCobWeb = false;
    }

    protected override void Start()
    {
        WebColliders.AddRange(FramePoints.Select(name => Scenes.GetObject(name).Get<BoxCollider>()));
        Analytics.DeclareCounters(Keys.DragsStarted, Keys.DragsStopped);
    }

    protected override void Update()
    {
        if (Input.KeyDown(Key.Space)) DamageThis?.Damage(1);
        if (!_isDragging && ReturnToOrigin) WalkBack();
        IsFalling = !_isDragging && !_isReturningToOrigin && !IsHunting && !IsSupported();
        if (IsFalling) Transform.XY += Vec2.Down * (FallSpeed * Clock.Delta);
        if (IsOccupied || GameState.isPaused) return;
        FollowFinger();
        Hunt();
    }

    private void WalkBack()
    {
        _isReturningToOrigin = true;
        if (!StepTowards(OriginPosition, ReturnLeftAfterASecond)) return;
        if (!IsOccupied) Cue(Cues.Idle);
        _isReturningToOrigin = ReturnToOrigin = false;
        DestroyCurrentCobWeb();
    }

    /// <returns>Whether she has arrived.</returns>
    private bool StepTowards(Vec2 goal, float leftAfterASecond)
    {
        var next = Vec2.Lerp(Transform.XY, goal, Maths.Approach(leftAfterASecond, Clock.Delta));
        var arrives = Vec2.Distance(next, goal) <= ArrivalDistance;
        Transform.Position = (arrives ? goal : next).WithZ(WebDepth);
        return arrives;
    }

    /// <summary>Finding her footing also brings her to rest.</summary>
    private bool IsSupported()
    {
        Physics.Deep.Within(Transform.XY, FootReach, touching, ~Layers.Default).Remove(ThisCollider);
        if (touching.Count == 0) return false;
        if (!IsOccupied && !thisAnimator.IsIn(States.Idle)) Cue(Cues.Idle);
        return true;
    }

    private void FollowFinger()
    {
        if (!_isDragging && CanDrag && InnerWebRemaining >= 1 && Press is { } press && ThisCollider.Contains(press))
        {
            StartDrag();
            Analytics.Count(Keys.DragsStarted);
        }
        if (_isDragging && Input.MouseUp)
        {
            Analytics.Count(Keys.DragsStopped);
            EndDrag();
        }
        if (_isDragging) Transform.Position = Pointer.WithZ(WebDepth);
    }
}
