namespace Tavi.Game.Stages.Water;

/// <summary>A flower that withers in the sun and blooms again in the rain.</summary>
public sealed class FlowerWaterStage : Component
{
    public bool isWithered { get; private set; }

    public Animator myAnimator => field ??= Get<Animator>();

    public void WitherFlowerOnOff()
    {
        if (isWithered) BloomFlower();
        else WitherFlower();
    }

    public void WitherFlower()
    {
        myAnimator.SetTrigger(Cues.Sun);
        isWithered = true;
    }

    public void BloomFlower()
    {
        myAnimator.SetTrigger(Cues.Rain);
        isWithered = false;
    }

    public void StartDancing() => myAnimator.SetTrigger(Cues.SingEnter);

    public void StopDancing()
    {
        myAnimator.SetInt(Cues.StateId, 0);
        myAnimator.SetTrigger(Cues.SingExit);
    }

    /// <summary>Stops its dance, if it is dancing.</summary>
    public void Rest()
    {
        if (myAnimator.IsIn(States.FlowerSways) || myAnimator.IsIn(States.FlowerBounces)) StopDancing();
    }
}
