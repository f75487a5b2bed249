/*
 * Runs the water cycle as a coroutine that LoopCycleOnOff starts and stops. On each turn LoopCycle
 * looks at the current state and passes on the waits of one phase: watching the steam, watching
 * the rain, or TurnTheCycle, which brings out the sun if needed and sends the clouds off. The
 * loopCycle flag is read only between phases and once inside TurnTheCycle, so clearing it does not
 * cut a wait short.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

// The endless cycle, which presses the sun button and moves the clouds by itself while the camera follows.
public sealed partial class WaterStageController
{
    private Wait RainEnd => Wait.While(() => cloud1RainParticles.IsPlaying);

    public void LoopCycleOnOff()
    {
        Analytics.Count(Keys.CycleClicks);
        SetToggleButtons(false);
        if (isDancing) MusicOff();
        if (microscopeToggle)
        {
            HideSunRainbow();
            waterStageAha.AhaInitialState();
            Microscope();
        }

        // Also on the way in: a cycle that was only told to end may still be waiting.
        loopCycleCoroutine?.Stop();
        loopCycle = !loopCycle;
        Light(Toggle.Cycle, loopCycle);
        if (loopCycle) Analytics.StartTimer(Keys.CycleTime);
        else Analytics.PauseTimer(Keys.CycleTime);

        // The microscope ends a cycle but leaves its zoom.
        if (waterStageAha.ahaController.IsAhaMagnifierOn() != loopCycle) waterStageAha.SecondZoomIn();
        if (loopCycle) loopCycleCoroutine = Run(LoopCycle());
    }

    private IEnumerable<Wait> LoopCycle()
    {
        while (loopCycle)
        {
            foreach (var wait in isEvaporating ? WatchSteam() : isRaining ? WatchRain() : TurnTheCycle()) yield return wait;
            // TurnTheCycle can end without a single wait, and the loop would then spin within one
            // frame.
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> WatchSteam()
    {
        waterStageAha.CameraFocusEvaporating();
        yield return Wait.While(() => steamParticles.IsPlaying);
    }

    private IEnumerable<Wait> WatchRain()
    {
        if (isShowingRainbow)
        {
            yield return Wait.Seconds(2);
            waterStageAha.CameraFocusRainbow();
        }
        else
        {
            waterStageAha.CameraFocusRaining();
        }
        // Without this wait, LoopCycle would come back here on the next frame while it rains and
        // set the camera again.
        yield return RainEnd;
    }

    private IEnumerable<Wait> TurnTheCycle()
    {
        var state = waterStateController;
        if (!state.sun.isShowing && !state.isShowingRainbow)
        {
            foreach (var wait in SunPhase()) yield return wait;
        }
        // The cycle may have been told to end during the waits of SunPhase; the clouds must not be
        // sent off then.
        if (!loopCycle) yield break;

        // Decides whether the turn ends with a press of the sun button. If it rains already, it
        // does unless a rainbow shows. If not, the clouds go first and the value is read again a
        // second later; no rainbow then means waiting out the rain and stopping at the break
        // below.
        var callsRainbow = !isShowingRainbow;
        if (!state.isRaining)
        {
            DriftClouds();
            yield return Wait.Seconds(1);
            waterStageAha.CameraFocusRaining();
            callsRainbow = isShowingRainbow;
            if (!callsRainbow) yield return RainEnd;
        }
        else if (!callsRainbow)
        {
            waterStageAha.CameraFocusRaining();
        }

        if (!callsRainbow) yield break;
        yield return Wait.Seconds(2);
        SunButton();
        waterStageAha.CameraFocusRainbow();
    }

    private IEnumerable<Wait> SunPhase()
    {
        var cloud = clouds[0].myAnimator;
        // A full cloud needs no reset: the wait at the end of this phase can then pass at once.
        if (!IsInitialState() && !cloud.IsIn(States.CloudFull))
        {
            ResetDanceActors();
            yield return RestOrSunrise;
        }
        SunButton();
        waterStageAha.CameraFocusWaterpool();
        yield return Wait.Seconds(1);
        waterStageAha.CameraFocusEvaporating();
        yield return Wait.Until(() => cloud.IsIn(States.CloudFull));
    }
}
