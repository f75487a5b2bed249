/*
 * Answers the sun button, whose effect depends on where the cycle stands. SunState ends a running
 * song first, then chooses between a rainbow during rain, drifting clouds once evaporation is
 * over, and a sunrise from rest. RaiseSun starts two routines, one timing the evaporation and one
 * releasing puffs of steam. The state record is updated last, through state.Sun, so the tests in
 * SunState see how things stood before the press took effect.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

// The sun button, the evaporation and the rainbow.
public sealed partial class WaterStageController
{
    private const float SinkingSpeed = 0.15f, FormingSpeed = 0.165f;
    private const int PuffsAtOnce = 3;

    /// <summary>Several presses may wait for the same rest. The first takes it; the others must not wait for the next.</summary>
    private Wait RestOrSunrise => Wait.Until(() => IsInitialState() || isEvaporating);

    public void SunButton()
    {
        Analytics.Count(Keys.SunClicks);
        sunStateCoroutine = Run(SunState());
        if (!loopCycle) PlayButtonSound();
        StopSong();
    }

    public void HideSunRainbow()
    {
        // The rainbow goes one second after the sun is cued to leave.
        After(1, DisappearRainbow);
        HideSun();
        if (!loopCycle) isShowingRainbow = false;
    }

    private void ShowSun() => sun.myAnimator.CueSun();

    /// <summary>
    /// Cues only the animator. The record's sun.isShowing is left as it is, and falls only with the
    /// record's Rain or InitialState.
    /// </summary>
    private void HideSun() => sun.myAnimator.CueRain();

    private void ShowRainbow()
    {
        ShowSun();
        achievmentManager.SetAchievmentUnlockedByName(Discoveries.Rainbow);
        // A DropsOut left over from the previous rainbow could otherwise send the drops away from
        // this one.
        rainbow.ResetTrigger(Cues.DropsOut);
        rainbow.Cue(Cues.Rainbow, insteadOf: Cues.Sun);
        isShowingRainbow = true;
        if (!achievmentManager.IsFound(Discoveries.Composition)) HoldTheRain();
    }

    private void DisappearRainbow()
    {
        rainbow.Cue(Cues.Sun, insteadOf: Cues.Rainbow);
        rainbow.SetTrigger(Cues.DropsOut);
    }

    private IEnumerable<Wait> SunState()
    {
        var state = waterStateController;
        if (isDancing)
        {
            MusicOff();
            yield return RestOrSunrise;
            SendCloudsHome();
        }

        // The record's flag lasts ten seconds, but the controller's isRaining holds until the
        // drops have stopped. A press in between makes no rainbow; it falls to the last branch and
        // waits for rest.
        if (state.isRaining && !state.isShowingRainbow)
        {
            Analytics.Count(Keys.Rainbows);
            ShowRainbow();
        }
        else if (!isEvaporating && !isRaining && clouds[0].isShowing)
        {
            DriftClouds();
        }
        else if (!state.sun.isShowing && !state.isShowingRainbow)
        {
            // A song ended in this very frame has just cued the actors to rest, and they have yet to hear it.
            yield return Wait.EndOfFrame;
            ResetTriggers();
            yield return RestOrSunrise;
            // A song begun meanwhile waits for the same rest, which a new sun would keep from it for good.
            if (isDancing || isEvaporating) yield break;
            if (state.sun.isShowing)
            {
                HideSun();
                yield return Wait.Until(() => sun.myAnimator.IsIn(States.NoSun));
            }
            RaiseSun();
        }
        // After a sunrise this marks the pool as gas and the clouds and sun as showing, so a press
        // made once isEvaporating is false takes the drifting branch.
        state.Sun();
    }

    private void RaiseSun()
    {
        ShowSun();
        waterPool.myAnimator.Speed = SinkingSpeed;
        waterPool.myAnimator.CueSun();
        rainbow.Cue(Cues.DropsOut, insteadOf: Cues.DropsIn);
        rainbow.SetTrigger(Cues.Sun);
        if (!loopCycle) achievmentManager.SetAchievmentUnlockedByName(Discoveries.Sun);
        evaporateWaterCoroutine = Run(EvaporateWater_Waves());
        evaporateWaterFaceCoroutine = Run(EvaporateWater_WavesFace());
    }

    /// <summary>
    /// Steam starts at 0 seconds, the flowers wither at 2 and the clouds form at 7; the rest waits
    /// for the emitter, which is set to 10 outside the song. A song may begin on the way, so the
    /// cues to flowers, clouds and button each check isDancing again.
    /// </summary>
    private IEnumerable<Wait> EvaporateWater_Waves()
    {
        isEvaporating = true;
        steamParticles.Play();
        yield return Wait.Seconds(2);

        if (!isDancing) WitherFlowers();
        yield return Wait.Seconds(5);

        if (!isDancing) FormClouds(FormingSpeed);
        yield return Wait.While(() => steamParticles.IsPlaying);

        if (!isDancing) ShowOnSunButton(SunFace.Rain);
        HideSun();
        isEvaporating = false;
    }

    private IEnumerable<Wait> EvaporateWater_WavesFace()
    {
        while (true)
        {
            for (var i = 0; i < PuffsAtOnce; i++)
            {
                var puff = TakeFace(steam, steamPositions);
                // Drawn anew for each puff and set before Release activates it, so a tween
                // starting then already has its new target.
                foreach (var tween in puff.AllBelow<Tween2D>().Where(tween => tween.Target == Tween2D.TargetType.X))
                    (tween.TargetX, tween.TweenDuration) = (Rng.Int(-4, 4), Rng.Int(1, 3));
                Release(puff);
            }
            if (!steamParticles.IsEmitting) yield break;
            yield return Wait.Seconds(1);
        }
    }

    private static SceneObject TakeFace(Template template, Transform[] places)
    {
        var place = Rng.Pick(places);
        return ObjectPooler.instance!.Instantiate(template, place.Position, place.Angle)!;
    }

    private void Release(SceneObject face)
    {
        face.Active = true;
        if (isDancing) face.Get<Animator>().SetTrigger(Cues.SingEnter);
    }
}
