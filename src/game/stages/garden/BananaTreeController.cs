/*
 * Compares the day's progress with a bedtime each frame and triggers the sleeping or idle
 * animation when the plant has to change.
 */
namespace Tavi.Game.Stages.Garden;

/// <summary>The banana plant sleeps at night, unless it is singing.</summary>
public sealed class BananaTreeController : Component
{
    private const float Bedtime = 0.7f;

    public required DayNightTransition DayNight;
    public bool isAwake = true;
    public bool isSinging;

    private Animator thisAnimator = null!;

    protected override void Start() => thisAnimator = Get<Animator>();

    protected override void Update()
    {
        if (isSinging) return;
        var progress = DayNight.thisTween.Progress;
        // A progress of 0.8 sends a waking plant to sleep, and 0.6 wakes a sleeping one. With no
        // change due, a plant still in its dance gets the trigger as well, so that it leaves the
        // dance once the singing is over.
        if (isAwake ? progress > Bedtime : progress < Bedtime) isAwake = !isAwake;
        else if (!thisAnimator.IsIn(States.Dance)) return;
        thisAnimator.SetTrigger(isAwake ? Cues.Idle : Cues.Sleep);
    }
}
