using Tavi.Game.Services;

namespace Tavi.Game.Stages.Saturn;

/// <summary>The planet's poses, and the two looks that the telescope brings out.</summary>
public sealed class SaturnController : Component
{
    // Per frame, not per second.
    private const float opacityIncrease = 0.1f, opacityDecrease = -0.15f;

    public float gassesTransitionDelay = 1.5f;
    public required AudioSource singingMusic, hulaHoopEffect;

    private Routine? showingCoroutine, hidingCoroutine;
    private float weight;

    public Animator animator { get; private set; } = null!;
    public float turnClipLength { get; private set; }

    public bool IsHulaHooping() => animator.IsIn(States.Turn);
    public float GetHulaHoopDuration() => turnClipLength;
    public float GetSongLength() => singingMusic.Clip?.Length ?? 0;
    public void ShowRings(bool on) => animator.SetLayerWeight(States.RingLayer, on ? 1 : 0);

    public void GoIdle(bool useIdleAnimation)
    {
        if (!useIdleAnimation) return;

        // A song that is still waiting behind the photo pose would otherwise be mimed for ever.
        animator.ResetTrigger(Cues.Sing);
        animator.SetTrigger(Cues.Idle);
    }

    public void Sing()
    {
        animator.SetTrigger(Cues.Sing);
        AudioManager.instance.StartSong(Clips.Song);
    }

    public void PlayHulaHoop()
    {
        if (IsHulaHooping()) return;
        animator.SetTrigger(Cues.Turn);
        hulaHoopEffect.Play();
        After(1, ResetSaturnPhoto);
    }

    /// <summary>A song that the pose interrupts goes on after it.</summary>
    public void SayCheese()
    {
        animator.SetTrigger(Cues.Photo);
        if (animator.IsIn(States.Sing)) animator.SetTrigger(Cues.Sing);
    }

    /// <summary>May be asked every frame: one fade runs until the other is asked for.</summary>
    public void ShowGasses(bool on)
    {
        ref var wanted = ref on ? ref showingCoroutine : ref hidingCoroutine;
        ref var opposite = ref on ? ref hidingCoroutine : ref showingCoroutine;
        if (animator.LayerWeight(States.GasLayer) == (on ? 1 : 0) || wanted is not null) return;
        if (opposite is not null)
        {
            Log.Info(on ? "Cancelling off..." : "Cancelling on...");
            opposite.Stop();
            opposite = null;
        }
        wanted = Run(CoToggleGasses(on, gassesTransitionDelay));
    }

    protected override void Wake()
    {
        animator = Get<Animator>();
        turnClipLength = animator.LengthOf(States.Turn);
    }

    private void ResetSaturnPhoto() => animator.ResetTrigger(Cues.Photo);

    private IEnumerable<Wait> CoToggleGasses(bool on, float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            weight = Maths.Clamp01(weight + (on ? opacityIncrease : opacityDecrease));
            animator.SetLayerWeight(States.GasLayer, weight);
            yield return Wait.EndOfFrame;
        }
    }
}
