/*
 * Plays a rain from the moment a cloud reaches the rain area until the landscape is sent back to
 * its initial state. Rain starts two routines side by side: one cues the clouds, pool and flowers
 * and tidies up at the end, the other releases raindrop objects. Both take the first cloud's
 * emitter as the clock for the pair, so the two emitters must be given the same duration.
 */
namespace Tavi.Game.Stages.Water;

public sealed partial class WaterStageController
{
    private const float RainingSpeed = 0.25f;
    private const float NarrowingStep = 0.05f, NarrowestRain = 0.7f, NarrowingInterval = 0.5f;
    private const float RainFadeSeconds = 0.7f;
    private const int DropsAtOnce = 5;

    // Time for a child to find the closer look and the microscope, which only work under a rainbow.
    private const float HeldRainSeconds = 30;

    /// <summary>Called by a cloud that reaches the rain area.</summary>
    public void Rain()
    {
        // MusicOff comes first because it stops the weather routines and clears the record's
        // isRaining; run later, it would end the rain begun below.
        if (isDancing) MusicOff();
        if (!waterStateController.isRaining)
        {
            if (!Audio.IsPlaying(Clips.Rain)) Audio.Play(Clips.Rain, Clips.Rain)?.audioSrc.Loop = true;
            waterPool.myAnimator.Speed = RainingSpeed;
            if (!loopCycle) achievmentManager.SetAchievmentUnlockedByName(Discoveries.Rain);
            rainAnimationCoroutine = Run(RainAnimation());
            rainAnimationFaceCoroutine = Run(RainAnimationFaces());
        }
        // Raises the record's flag only after the test above, so that a second cloud arriving
        // meanwhile starts no second pair of routines.
        waterStateController.Rain();
    }

    private IEnumerable<Wait> RainAnimation()
    {
        isRaining = true;
        ShowOnSunButton(SunFace.Rainbow);
        cloud1RainParticles.Play();
        cloud2RainParticles.Play();
        StrikeLightning();
        yield return Wait.Seconds(1.5f);

        if (!isDancing) EmptyClouds();
        yield return Wait.Seconds(3.5f);

        Repeat(NarrowingInterval, NarrowingInterval, ReduceRainWidth);
        if (!isDancing)
        {
            StrikeLightning();
            BloomFlowers();
        }
        yield return Wait.While(() => cloud1RainParticles.IsPlaying);

        FadeOutRain();
        LetTheRainGo();
        SendCloudsHome();
        RestoreRainWidth();
        if (isShowingRainbow) HideSunRainbow();
        InitialState();
        ShowOnSunButton(SunFace.Sun);
        isRaining = false;
    }

    private IEnumerable<Wait> RainAnimationFaces()
    {
        while (true)
        {
            for (var i = 0; i < DropsAtOnce; i++) Release(TakeFace(raindrop, raindropPositions));
            // Tested after the release, so a last batch of five goes out once emission has ended.
            if (!cloud1RainParticles.IsEmitting) yield break;
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>A rainbow not yet seen under the microscope keeps the rain going.</summary>
    private void HoldTheRain()
    {
        if (isDancing || !cloud1RainParticles.IsEmitting) return;
        cloud1RainParticles.Duration = cloud2RainParticles.Duration = HeldRainSeconds;
    }

    private void LetTheRainGo()
    {
        if (!isDancing) cloud1RainParticles.Duration = cloud2RainParticles.Duration = WeatherSeconds;
    }

    /// <summary>
    /// From a width of 1, six steps reach 0.70, below the 0.725 limit, while five leave 0.75; at
    /// half a second each that takes three seconds.
    /// </summary>
    private void ReduceRainWidth()
    {
        var step = new Vec3(NarrowingStep, 0, 0);
        cloud1RainParticles.Transform.LocalScale -= step;
        cloud2RainParticles.Transform.LocalScale -= step;
        // Half a step of slack, as the sum of the steps is not exact.
        if (cloud1RainParticles.Transform.LocalScale.X < NarrowestRain + NarrowingStep / 2) CancelCalls(nameof(ReduceRainWidth));
    }

    private void RestoreRainWidth()
    {
        // Without the cancel, a rain cut short would go on narrowing after its width was restored.
        CancelCalls(nameof(ReduceRainWidth));
        cloud1RainParticles.Transform.LocalScale = cloud2RainParticles.Transform.LocalScale = Vec3.One;
    }

    private static void FadeOutRain()
    {
        Audio.FadeOut(Clips.Thunder, RainFadeSeconds);
        Audio.FadeOut(Clips.Rain, RainFadeSeconds);
    }
}
