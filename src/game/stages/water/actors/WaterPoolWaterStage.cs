using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

/// <summary>The pool, which sinks in the sun, fills in the rain and splashes when it is touched.</summary>
public sealed class WaterPoolWaterStage : Soloist
{
    public required ParticleEmitter poolParticle;

    private CaracolaTouchActions caracolaTouchActions = null!;
    private RippleTouch rippleTouch = null!;

    public enum WaterState { Liquid, Gas }

    public WaterState waterState { get; private set; }

    public void ChangeToLiquidState() => waterState = WaterState.Liquid;

    public void ChangeToGasState() => waterState = WaterState.Gas;

    public void ToggleRippleTouch() => rippleTouch.IsEnabled = !rippleTouch.IsEnabled;

    /// <summary>For animations that may be cut short, where a bare toggle would fall out of step.</summary>
    public void AllowRipples(bool allowed)
    {
        if (rippleTouch.IsEnabled != allowed) ToggleRippleTouch();
    }

    public void TouchAction()
    {
        if (!myAnimator.IsIn(States.PoolFull)) return;
        myAnimator.SetTrigger(Cues.Touch);
        poolParticle.Play();
    }

    protected override void Wake() =>
        (caracolaTouchActions, rippleTouch) = (Get<CaracolaTouchActions>(), Object.FindBelow<RippleTouch>()!);

    protected override void Enabled() => caracolaTouchActions.OnObjectTouch += TouchAction;

    protected override void Disabled() => caracolaTouchActions.OnObjectTouch -= TouchAction;

    protected override void LeaveTheCycle() => StartOverFrom(States.PoolLow, States.PoolSinking, States.PoolRising);
}
