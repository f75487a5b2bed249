/*
 * Passes the stage's orders to the probe's animator as triggers, and fades the camera flash when a
 * picture is taken. The animator's states decide when a flight is over, so callers check
 * IsTravelling before they send the probe anywhere.
 */
namespace Tavi.Game.Stages.Saturn;

/// <summary>The probe that flies in to take Saturn's picture.</summary>
public sealed class SatelliteController : Component
{
    public required SaturnController saturn;
    public required UiGroup flashCanvas;

    /// <summary>True while it flies in or out; kept by <see cref="SatelliteStateMachineBehaviour"/>.</summary>
    public bool IsTravelling;

    private bool flashing;

    public Animator animator { get; private set; } = null!;

    public void EnterScene()
    {
        // Set before the animator changes state, so a second tap in the meantime is already
        // refused.
        IsTravelling = true;
        animator.SetTrigger(Cues.Enter);
    }

    public void ExitScene() => animator.SetTrigger(Cues.Leave);
    public void Abort() => animator.SetTrigger(Cues.Abort);

    public void OnPictureTaken()
    {
        Get<AudioSource>().Play();
        (flashCanvas.Alpha, flashing) = (1, true);
        saturn.SayCheese();
    }

    protected override void Wake() => animator = Get<Animator>();

    protected override void Update()
    {
        if (!flashing) return;
        // Falls by 1 a second; stopping at exactly 0 ends the fade.
        flashCanvas.Alpha = MathF.Max(0, flashCanvas.Alpha - Clock.Delta);
        flashing = flashCanvas.Alpha > 0;
    }
}
