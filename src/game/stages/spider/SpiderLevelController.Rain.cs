/*
 * Runs the rain from the button press until it is switched off or has nothing left to wash away.
 * While SpiderCon.Raining is set and the game is not paused, KeepRaining runs each frame, sets the
 * loop's volume and drops waves at a shrinking interval. Waves that find no strand use up
 * rainTimeout, and then the rain ends itself.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

// The rain, which grows heavier until the web is gone.
public sealed partial class SpiderLevelController
{
    private const float FirstDropInterval = 1, LastDropInterval = 0.03f, QuickeningPerSecond = 0.2f;
    private const float RainOnNothing = 2.5f, DropsAtFullVolume = 50;
    private const int DropsPerWave = 5;

    public required Template RainPrefab;

    /// <summary>Darkens the sky when played forwards.</summary>
    public required Tween2DGroup BackgroundTweenGroup;

    /// <summary>Seconds between waves of drops.</summary>
    public float RainDropInterval = 0.1f;

    public float currentRainInterval;

    /// <summary>Each wave that finds no strand spends one frame of it.</summary>
    public float rainTimeout = RainOnNothing;

    public AudioSource? RainAudioSrc;

    private Transform drops = null!;

    public void ToggleRain()
    {
        Click(Keys.RainClicks, volume: ClickVolume / 2);
        if (SpiderCon.Singing) MusicOff();
        if (SpiderCon.Raining) RainOff();
        else RainOn();
        UpdateSpiderAnimation();
    }

    public void RainOn()
    {
        (rainTimeout, RainDropInterval) = (RainOnNothing, FirstDropInterval);
        // Her Update skips the finger and the hunt while it rains, so a drag or hunt left on would
        // stay on and keep her from falling.
        InterruptSpider();
        SetRaining(true);
        Analytics.StartTimer(Keys.RainTime);
    }

    /// <summary>
    /// Leaves her animation alone; the callers refresh it once rain and song are both settled.
    /// </summary>
    public void RainOff()
    {
        SetRaining(false);
        Analytics.PauseTimer(Keys.RainTime);
    }

    private void SetRaining(bool on)
    {
        RainToggleButton.isToggleOn = SpiderCon.Raining = on;
        CobWebHud.Alpha = on ? 0 : 1;
        BackgroundTweenGroup.StartGroupTween(on ? Tween2D.TweenDirection.Normal : Tween2D.TweenDirection.Reversed,
            Tween2D.TweenFrom.LastRecorded, BackgroundTweenGroup.Tween2DChilds[0].Progress);
    }

    private void KeepRaining()
    {
        // A new loop starts silent and gets its volume just below: 25 drops give 0.5, and 50 or
        // more give 1.
        RainAudioSrc = Audio.GetAudioSource(SoundTags.Rain) ?? Audio.Play(Clips.Rain, SoundTags.Rain, 0)?.audioSrc;
        // Also as it starts again, or the downpour would skip a beat.
        RainAudioSrc?.Volume = MathF.Min(1, drops.Children.Count / DropsAtFullVolume);

        // From 1 second, losing 0.2 per second, the gap reaches its floor of 0.03 after 4.85
        // seconds.
        RainDropInterval = MathF.Max(LastDropInterval, RainDropInterval - QuickeningPerSecond * Clock.Delta);
        currentRainInterval += Clock.Delta;
        if (currentRainInterval < RainDropInterval) return;
        currentRainInterval = 0;
        for (var i = 0; i < DropsPerWave; i++) SpawnDrop();
        if (SpiderCon.StrandCount == 0) rainTimeout -= Clock.Delta;
        if (rainTimeout > 0) return;
        RainOff();
        UpdateSpiderAnimation();
    }

    private void SpawnDrop()
    {
        // One coordinate is fixed at 1 and the other is random.
        var alongTopOrRight = Rng.Chance(0.5f) ? new Vec2(Rng.Value, 1) : new Vec2(1, Rng.Value);
        RainPrefab.Spawn(camControl.Bounds.At(alongTopOrRight).WithZ(SpiderController.WebDepth), parent: drops)
            .Get<Tween2D>().StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current);
    }
}
