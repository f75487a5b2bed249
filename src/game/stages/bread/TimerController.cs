using Tavi.Game.Services;

namespace Tavi.Game.Stages.Bread;

/// <summary>A kitchen timer: set its dial, and it ticks down and dings.</summary>
public class TimerController : Component
{
    public const float FullDial = 60;

    private const float SlowestScale = 0.01f;

    public required Transform knob;

    private float timeScale = 1, currentTime, realCurrentTime;

    public delegate void TimeChanged(float time, float realTime);
    public delegate void TimeDinged();

    /// <summary>With the dial's value and the seconds left, in every frame that it runs.</summary>
    public event TimeChanged? OnTimeChanged;

    public event TimeDinged? OnTimeDinged;

    /// <summary>Dial units a second.</summary>
    public float TimeScale { get => timeScale; set => timeScale = MathF.Max(SlowestScale, value); }

    /// <summary>The dial's value. Setting it starts the countdown from there; 0 rings at once.</summary>
    public float CurrentTime
    {
        get => currentTime;
        set
        {
            currentTime = Maths.Clamp(value, 0, FullDial);
            knob.Angle = currentTime * -360 / FullDial;
            realCurrentTime = currentTime / timeScale;
            if (realCurrentTime != 0) Tick();
            else Ding();
        }
    }

    protected override void Update()
    {
        if (realCurrentTime > 0) CurrentTime = (realCurrentTime - Clock.SmoothDelta) * timeScale;
    }

    private void Tick()
    {
        if (!AudioManager.instance.IsPlaying(Clips.Tick)) Clips.Play(Clips.Tick)?.audioSrc.Loop = true;
        OnTimeChanged?.Invoke(currentTime, realCurrentTime);
    }

    private void Ding()
    {
        AudioManager.instance.Stop(Clips.Tick);
        Clips.Play(Clips.Ding);
        OnTimeDinged?.Invoke();
    }
}
