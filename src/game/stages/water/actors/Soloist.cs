namespace Tavi.Game.Stages.Water;

/// <summary>An actor that takes its turn in the song: the sun, a cloud or the pool.</summary>
public abstract class Soloist : Component
{
    public bool isDancing { get; private set; }

    public Animator myAnimator => field ??= Get<Animator>();

    public void StartDancing()
    {
        isDancing = true;
        myAnimator.SetTrigger(Cues.SingEnter);
    }

    public void StopDancing()
    {
        isDancing = false;
        myAnimator.SetTrigger(Cues.SingExit);
    }

    /// <summary>Shows or hides the singing face.</summary>
    public void Solo(bool sings) => myAnimator.SetLayerWeight(States.SingingLayer, sings ? 1 : 0);

    /// <summary>Drops whatever it was doing and makes for its resting state.</summary>
    public void Rest()
    {
        myAnimator.ResetTrigger(Cues.Rain);
        myAnimator.ResetTrigger(Cues.Sun);
        Solo(false);
        if (myAnimator.IsIn(States.Sing))
        {
            StopDancing();
            myAnimator.Speed = 1;
            myAnimator.SetInt(Cues.StateId, 0);
        }
        LeaveTheCycle();
    }

    protected abstract void LeaveTheCycle();

    /// <summary>Cuts a slow phase short.</summary>
    protected void StartOverFrom(params ReadOnlySpan<string> states)
    {
        StopDancing();
        foreach (var state in states)
        {
            if (!myAnimator.IsIn(state)) continue;
            myAnimator.Restart();
            myAnimator.Speed = 1;
            myAnimator.CueRain();
        }
    }
}
