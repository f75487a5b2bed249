/*
 * Performs the song as one coroutine, which brings the scene to rest, starts the music and then
 * plays four verses in order. Each verse is a lazy sequence that sets off its actions and yields
 * the seconds until its next step, so its code runs only when the loop in DanceCoroutine gets
 * there. The seconds add up in nextStepAt, so changing one of them shifts all later steps against
 * the music.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

// The choreography, timed to the lines of the song. Whatever ends the song stops this routine first.
public sealed partial class WaterStageController
{
    private const float SongSpeed = 0.25f;

    private double nextStepAt;

    private IEnumerable<Wait> DanceCoroutine()
    {
        ResetDanceActors();
        yield return Wait.Until(IsInitialState);
        SendCloudsHome();
        ResetTriggers();
        // The music starts only when the scene is at rest after the two calls above as well.
        yield return Wait.Until(IsInitialState);

        Audio.Stop(AudioTags.Background);
        audioController.PlayCicloAguaBGM();
        musicController.SetActive(true);
        nextStepAt = Clock.Time;
        // The verses take 20.219, 17.631, 8.915 and 22.877 seconds, so MusicOff follows about 69.6
        // seconds after the song starts.
        foreach (var seconds in SunVerse().Concat(CloudDuet()).Concat(RainVerse()).Concat(Finale()))
        {
            // Counted from the song's start, or each step would slip a part of a frame further behind the music.
            nextStepAt += seconds;
            // If the step due at 3.1 seconds runs at 3.11, the next is still due at 10.866, so the
            // wait is 7.756 instead of 7.766.
            yield return Wait.Seconds((float)(nextStepAt - Clock.Time));
        }
        MusicOff();
    }

    private IEnumerable<float> SunVerse()
    {
        foreach (var flower in flowers) flower.StartDancing();
        if (!waterStateController.sun.isShowing) ShowSun();
        yield return 3.1f;

        sun.StartDancing();
        sun.Solo(true);
        yield return 7.766f;

        sun.Solo(false);
        steamParticles.Duration = 4.853f;
        steamParticles.Play();
        evaporateWaterFaceCoroutine = Run(EvaporateWater_WavesFace());
        FormClouds(SongSpeed);
        // The pool's animator stays at a quarter of its speed until Finale sets it back to 1;
        // CloudDuet does the same for the clouds.
        waterPool.myAnimator.Speed = SongSpeed;
        waterPool.myAnimator.CueSun();
        waterPool.myAnimator.SetInt(Cues.StateId, 0);
        yield return 2.5f;

        foreach (var flower in flowers) flower.StopDancing();
        WitherFlowers();
        yield return 6.853f;
    }

    private IEnumerable<float> CloudDuet()
    {
        foreach (var cloud in clouds)
        {
            cloud.myAnimator.Speed = 1;
            cloud.StartDancing();
        }
        GiveSoloTo(clouds[0]);
        clouds[0].myAnimator.SetTrigger(Cues.SingCloud);
        sun.StopDancing();
        yield return 4.481f;

        GiveSoloTo(clouds[1]);
        clouds[1].myAnimator.SetTrigger(Cues.SingCloud);
        yield return 3.98f;

        // From here only the solo changes hands, as each cloud has had its SingCloud trigger
        // already.
        GiveSoloTo(clouds[0]);
        yield return 4.156f;

        GiveSoloTo(clouds[1]);
        yield return 4.014f;

        GiveSoloTo(null);
        // The drift gets a second's start before RainVerse begins.
        DriftClouds();
        yield return 1;
    }

    private IEnumerable<float> RainVerse()
    {
        // Matches the steps of this verse, 4 + 1 + 3.915 seconds, so the rain lasts as long as its
        // lines; change them together. The duration is set before the particles play.
        cloud1RainParticles.Duration = cloud2RainParticles.Duration = 8.915f;
        cloud1RainParticles.Play();
        cloud2RainParticles.Play();
        rainAnimationFaceCoroutine = Run(RainAnimationFaces());
        EmptyClouds();
        foreach (var cloud in clouds)
        {
            cloud.myAnimator.SetInt(Cues.StateId, 1);
            cloud.myAnimator.SetTrigger(Cues.SingExit);
        }
        StrikeLightning();
        yield return 4;

        StrikeLightning();
        BloomFlowers();
        yield return 1;

        foreach (var flower in flowers) flower.StartDancing();
        yield return 3.915f;
    }

    private IEnumerable<float> Finale()
    {
        waterPool.myAnimator.Speed = 1;
        waterPool.StartDancing();
        waterPool.Solo(true);
        yield return 10.377f;

        SendCloudsHome();
        waterPool.Solo(false);
        sun.StartDancing();
        sun.Solo(true);
        yield return 10.5f;

        sun.Solo(false);
        waterPool.StopDancing();
        // The sun gets its cues to leave two seconds before the routine calls MusicOff.
        sun.myAnimator.SetTrigger(Cues.Rain);
        sun.myAnimator.SetTrigger(Cues.SingExit);
        sun.myAnimator.SetInt(Cues.StateId, 1);
        yield return 2;
    }

    private void GiveSoloTo(CloudWaterStage? singer)
    {
        // Each cloud is told, so the last singer loses its solo in the same step; null equals no
        // cloud and ends both solos.
        foreach (var cloud in clouds) cloud.Solo(cloud == singer);
    }
}
