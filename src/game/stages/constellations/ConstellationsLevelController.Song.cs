/*
 * Turns the song on and off, by button or when the audio runs out. Both ways of stopping pass
 * through OnMusicEnded, and SetSinging keeps the flag, the button, the notes and the figures'
 * animations in step. The audio event is listened to only while the song plays.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Constellations;

// The song, which every finished figure joins in.
public sealed partial class ConstellationsLevelController
{
    public required MusicNotesController musicNotesController;
    public required Template musicNotesParticles;

    public bool isMusicPlaying { get; private set; }

    public void ToggleMusic()
    {
        Analytics.Count(Keys.SongClicks);
        if (isMusicPlaying)
        {
            OnMusicEnded();
        }
        else
        {
            ZoomOut();
            OnMusicStarted();
        }
        HudSounds.Click();
    }

    private void OnMusicStarted()
    {
        SetSinging(true);
        var audio = AudioManager.instance;
        audio.StartSong(Clips.Song, AudioTags.Bgm);
        audio.OnAudioEnded += AutoMusicOff;
    }

    private void OnMusicEnded()
    {
        SetSinging(false);
        var audio = AudioManager.instance;
        // Unhooked before the song is ended, so that ending it here cannot lead back into this
        // method.
        audio.OnAudioEnded -= AutoMusicOff;
        audio.EndSong(AudioTags.Bgm);
    }

    private void AutoMusicOff(string tag)
    {
        // The event carries the tag of whatever sound ended, so others are passed over.
        if (tag == AudioTags.Bgm) OnMusicEnded();
    }

    private void SetSinging(bool on)
    {
        isMusicPlaying = toggleButtons[SongLook].isToggleOn = on;
        musicNotesController.SetActive(on);
        foreach (var figure in Scenes.AllTagged(Tags.Artwork)) figure.Get<Animator>().SetTrigger(on ? Cues.Sing : Cues.Idle);
    }

    private void OnNoteHit(string spriteName, Vec3 notePosition) => musicNotesParticles.BurstAt(notePosition);
}
