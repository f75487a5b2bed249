/*
 * Adds a door and a baking state to the countdown of TimerController. A tap flips the door, whose
 * change the level controller hears; if the door is closed on the dough, it sets State to Baking,
 * which fills the dial and starts the countdown. At the ding the level controller opens the door
 * and sets State back to Idle.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Bread;

/// <summary>A timer with a door, which a tap opens and closes while nothing bakes.</summary>
public sealed class OvenController : TimerController, IPointerClickHandler
{
    public SceneObject? closedDoor, openedDoor;

    private OvenDoorState doorState;
    private OvenState state;

    public delegate void DoorStateChanged(OvenDoorState doorState);
    public delegate void StateChanged(OvenState state);

    public event DoorStateChanged? OnDoorStateChanged;

    /// <summary>Only when baking starts.</summary>
    public event StateChanged? OnStateChanged;

    public enum OvenDoorState { Closed, Opened }

    public enum OvenState { Idle, Baking }

    public OvenDoorState DoorState
    {
        get => doorState;
        set
        {
            // Setting the value already held still counts, plays the sound and raises the event,
            // which is why State looks at the door before closing it.
            Analytics.Count(Keys.DoorToggles);
            doorState = value;
            var isOpen = value == OvenDoorState.Opened;
            Clips.Play(isOpen ? Clips.OvenOpen : Clips.OvenClose);
            if (closedDoor is not null && openedDoor is not null) (closedDoor.Active, openedDoor.Active) = (!isOpen, isOpen);
            OnDoorStateChanged?.Invoke(value);
        }
    }

    public OvenState State
    {
        get => state;
        set
        {
            state = value;
            if (value != OvenState.Baking) return;
            if (doorState != OvenDoorState.Closed) DoorState = OvenDoorState.Closed;
            // Setting the dial is what starts the timer: 60 units last 60 seconds at a TimeScale
            // of 1, and 10 seconds at 6.
            CurrentTime = FullDial;
            OnStateChanged?.Invoke(value);
        }
    }

    public void PointerClick(PointerEvent pointer)
    {
        // Taps work again once the level controller has set Idle.
        if (state == OvenState.Baking) return;
        DoorState = doorState == OvenDoorState.Opened ? OvenDoorState.Closed : OvenDoorState.Opened;
    }

    protected override void Start() => Analytics.DeclareCounters(Keys.DoorToggles);
}
