/*
 * Switches the song on and off, handing the stage from the water cycle to the dance and back.
 * ToggleMusic serves the button, while AutoMusicOff ends the dance when the audio does. MusicOn
 * and MusicOff must alternate, since one adds an AutoMusicOff handler and the other removes one.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

public sealed partial class WaterStageController
{
    /// <summary>How long the steam and the rain go on outside the song.</summary>
    public const float WeatherSeconds = 10;

    public void ToggleMusic()
    {
        Analytics.Count(Keys.SongClicks);
        SetToggleButtons(false);
        musicNotesController.ToggleActive();
        PlayButtonSound();
        if (isDancing) MusicOff();
        else MusicOn();
    }

    public void MusicOn()
    {
        isDancing = true;
        rainInteractionManager.Active = false;
        Audio.OnAudioEnded += AutoMusicOff;
        Light(Toggle.Song, true);
        danceCoroutine = Run(DanceCoroutine());
        FadeOutRain();
    }

    public void MusicOff()
    {
        // Cleared first, because LetTheRainGo does nothing while isDancing holds.
        isDancing = false;
        Light(Toggle.Song, false);
        rainInteractionManager.Active = true;
        musicController.SetActive(false);
        // Unsubscribed before EndSong, so an end reported from there cannot run MusicOff a second
        // time.
        Audio.OnAudioEnded -= AutoMusicOff;
        danceCoroutine?.Stop();
        ResetDanceActors();
        StopAllWaterStageCoroutines();
        Audio.EndSong(AudioTags.Music);
        foreach (var particles in Weather) particles.Duration = WeatherSeconds;
    }

    public void AutoMusicOff(string tag)
    {
        if (tag == AudioTags.Music) MusicOff();
    }

    private void AguaStageNoteHit(string spriteName, Vec3 notePosition) =>
        aguaNoteHitParticles.BurstAt(notePosition with { Y = notePosition.Y - 1 });
}
