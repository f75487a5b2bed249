/*
 * Moves the snail and turns requests into animator cues. The animator's current state is the only
 * record of what the snail is doing, and each request checks it before acting. A separate
 * navigation agent does the walking: Update copies its position, picks a new goal when it stands
 * still, looks for touches and flips the sprite. Requests other than Idle stop the agent, and only
 * Idle sets it going again.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Snail;

/// <summary>
/// The snail. It wanders, hides, eats and sings, and ignores a request that makes no sense in its present state.
/// </summary>
public sealed partial class CaracolaController : Component, IPressHandler
{
    public const string TouchTag = "Player";

    private const float SearchReach = 500;
    private const float SecondsBetweenTurns = 0.2f;

    public required NavigationAgent myNavMeshAgent;
    public required AhaController ahaController;

    private readonly List<Collider> touched = [];
    private Animator myAnimator = null!;
    private CaracolaStageController caracolaStageController = null!;
    private bool canTurn;
    private int lastTouchFrame;

    public string State => myAnimator.State().Name;

    public void WakeUp()
    {
        // The agent stays stopped after this, so a caller that wants the snail to walk has to call
        // Idle next.
        if (State != States.Sleeping) return;
        Analytics.PauseTimer(Keys.SleepingTime);
        StopAnd(Cues.WakeUp);
    }

    public void Idle()
    {
        if (State == States.Idle) return;
        myNavMeshAgent.IsStopped = false;
        myAnimator.SetTrigger(Cues.Idle);
        Wander();
    }

    public void Sleep()
    {
        if (State is not (States.Idle or States.Singing or States.Eat)) return;
        Analytics.StartTimer(Keys.SleepingTime);
        StopAnd(Cues.Sleep);
    }

    public void Eat()
    {
        // SleepOut is accepted because a leaf may reach a snail that is still waking up.
        if (State is States.Idle or States.SleepOut or States.Singing) StopAnd(Cues.Eat);
    }

    public void Sing()
    {
        if (State is States.SleepIn or States.Singing) return;
        StopAnd(Cues.Sing);
        // A sleeping snail gets both cues, since it has to wake before it can sing.
        if (State == States.Sleeping) myAnimator.SetTrigger(Cues.WakeUp);
    }

    void IPressHandler.Pressed() => ReactToTouch();

    protected override void Start()
    {
        myAnimator = Get<Animator>();
        caracolaStageController = Scenes.GetObject(CaracolaStageController.ObjectName).Get<CaracolaStageController>();
        ChangeCharacterMapNormal();
        Wander();
        canTurn = true;
        Analytics.DeclareCounters(Keys.TouchedToHide);
        Analytics.DeclareTimers(Keys.SleepingTime);
        Analytics.DeclareCounters(Keys.XRayClicks, Keys.MagnifierClicks);
    }

    protected override void Update()
    {
        Transform.Position = myNavMeshAgent.Transform.XY.WithZ(1);
        // No velocity means that the goal was reached or none was found; both call for a new one.
        if (myNavMeshAgent.IsEnabled && State == States.Idle && myNavMeshAgent.Velocity == Vec2.Zero) Wander();

        if (Input.FirstTouchBegan is { } touch)
            foreach (var hit in Physics.Flat.AllAt(Camera.Main.ScreenToWorld(touch.Position), touched))
                if (hit.Object.Tag == TouchTag) ReactToTouch();

        // The snail turns at most once in 0.2 seconds, so it does not flicker. It holds its side
        // while a leaf is on its way or being eaten, because the leaf was placed ahead of it.
        if (!canTurn || caracolaStageController.IsBusyWithLeaf) return;
        canTurn = false;
        // The scale is -1 when moving right and 1 otherwise, standing still included. EatLeaf
        // reads this sign to learn which way is ahead.
        Transform.LocalScale = Transform.LocalScale with { X = myNavMeshAgent.Velocity.X > 0 ? -1 : 1 };
        After(SecondsBetweenTurns, SetCanTurnToTrue);
    }

    private void SetCanTurnToTrue() => canTurn = true;

    private void StopAnd(string trigger)
    {
        myNavMeshAgent.IsStopped = true;
        myAnimator.SetTrigger(trigger);
    }

    /// <summary>After a miss it stands where it is, and so draws again in the next frame.</summary>
    private void Wander() => myNavMeshAgent.Destination = GetRandomLocation();

    /// <summary>
    /// Takes a random point up to 500 from the snail and looks for floor within a random radius of
    /// it; null means a miss.
    /// </summary>
    private Vec2? GetRandomLocation() =>
        myNavMeshAgent.Floor.Sample(Rng.InUnitSphere() * SearchReach + Transform.Position, Rng.Real(0, SearchReach));

    private void ReactToTouch()
    {
        // One tap arrives twice, as a press and as a touch.
        if (lastTouchFrame == Clock.Frame || HudPointer.IsOverHud() || State != States.Idle || ahaController.IsAhaOn()) return;
        // Set only for a touch that counts, so the second arrival in the same frame is dropped
        // before it can be counted again.
        lastTouchFrame = Clock.Frame;
        Analytics.Count(Keys.TouchedToHide);
        caracolaStageController.achievmentManager.SetAchievmentUnlockedByName(Discoveries.Flashlight);
        Sleep();
    }
}
