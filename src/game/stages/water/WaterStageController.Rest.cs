/*
 * Tells whether the landscape is at rest, and sends it there when the song ends. IsInitialState
 * reads the animators and emitters, not the state record, so it turns true only once the cued
 * animations have played out. ResetDanceActors cues the actors, and StopAllWaterStageCoroutines
 * ends the routines that could cue them again.
 */
namespace Tavi.Game.Stages.Water;

// Bringing the landscape back to rest from wherever it is.
public sealed partial class WaterStageController
{
    private ParticleEmitter[] Weather => field ??= [steamParticles, cloud1RainParticles, cloud2RainParticles];

    public bool IsInitialState() =>
        sun.myAnimator.IsIn(States.NoSun)
        && clouds[0].myAnimator.IsIn(States.NoCloud) && clouds[1].myAnimator.IsIn(States.NoCloud)
        && waterPool.myAnimator.IsIn(States.PoolFull)
        && Array.TrueForAll(Weather, static particles => particles.IsStopped)
        && !flowers[0].isWithered;

    private void ResetTriggers()
    {
        // Drops cues not yet taken up, which could otherwise fire later, in the middle of a new
        // sunrise.
        waterPool.myAnimator.ResetTriggers();
        sun.myAnimator.ResetTriggers();
        foreach (var cloud in clouds) cloud.myAnimator.ResetTriggers();
    }

    /// <summary>The raindrops' routine is left to end by itself once the rain has stopped.</summary>
    private void StopAllWaterStageCoroutines()
    {
        ReadOnlySpan<Routine?> routines =
        [
            sunStateCoroutine, evaporateWaterCoroutine, rainAnimationCoroutine, loopCycleCoroutine,
            danceCoroutine, microscopeFinishCoroutine, evaporateWaterFaceCoroutine,
        ];
        foreach (var routine in routines) routine?.Stop();
        ForgetWeather();
    }

    /// <summary>Does the tidying that a stopped routine never reaches.</summary>
    private void ForgetWeather()
    {
        // Must come before the flags are cleared: with isRaining already false, the rainbow would
        // be left up.
        if (isRaining && isShowingRainbow) HideSunRainbow();
        isEvaporating = isRaining = false;
        RestoreRainWidth();
        LetTheRainGo();
    }

    private void ResetDanceActors()
    {
        SuddenInitialBackground();
        sun.Rest();
        // Compared first, so that a button already showing the sun is not changed again.
        if (sunButton.Image.Sprite != SunFaces.images[(int)SunFace.Sun]) ShowOnSunButton(SunFace.Sun);
        foreach (var cloud in clouds) cloud.Rest();
        waterPool.Rest();
        foreach (var flower in flowers) flower.Rest();
        if (flowers[0].isWithered) BloomFlowers();
        foreach (var particles in Weather) particles.Stop();
        RestoreRainWidth();
        InitialState();
    }
}
