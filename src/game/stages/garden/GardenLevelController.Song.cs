/*
 * Starts and ends the banana tree's song, and turns the music notes into bananas. ToggleMusic
 * decides by MusicController.isActive and BananaTree.isAwake. MusicOn subscribes AutoMusicOff to
 * the audio manager, so the song's own end leads to the same MusicOff as the button and PutAway
 * do.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Garden;

public sealed partial class GardenLevelController
{
    public required MusicNotesController MusicController;
    public required Sprite[] GardenNotesSprites;
    public required Animator BananaTreeAnimator;
    public required BananaTreeController BananaTree;
    public required Template PeelPrefab;

    // Kept, because asking for the manager while the game shuts down would make a new one.
    private AudioManager? singingThrough;

    public void ToggleMusic()
    {
        Analytics.Count(Keys.SongClicks);
        if (MusicController.isActive)
        {
            GardenSounds.Click();
            MusicOff();
        }
        else if (!BananaTree.isAwake)
        {
            AudioManager.instance.Play(Clips.Shush);
        }
        else
        {
            GardenSounds.Click();
            PutAway();
            MusicOn();
        }
    }

    /// <summary>
    /// Expects the song to be off: a second call would subscribe AutoMusicOff twice, and MusicOff
    /// removes one subscription.
    /// </summary>
    public void MusicOn()
    {
        SetSinging(true);
        BananaTreeAnimator.SetTrigger(Cues.Dance);
        singingThrough = AudioManager.instance;
        singingThrough.StartSong(Clips.Song);
        singingThrough.OnAudioEnded += AutoMusicOff;
    }

    public void MusicOff()
    {
        SetSinging(false);
        // Unsubscribes before EndSong, so that an end reported from there can't call MusicOff
        // again.
        StopAwaitingSongEnd();
        AudioManager.instance.EndSong();
    }

    public void AutoMusicOff(string tag)
    {
        if (tag == AudioTags.Song) MusicOff();
    }

    /// <summary>Makes it a banana of half the size, which is as easy to tap as before.</summary>
    public void InitializeMusicNote(SceneObject note)
    {
        note.Get<SpriteRenderer>().Sprite = Rng.Pick(GardenNotesSprites);
        note.Attach(new GardenMusicNote { PeelPrefab = PeelPrefab });
        // Half the scale times twice the collider keeps the tap area: a box 1 wide becomes 2 * 0.5
        // = 1.
        note.Transform.LocalScale /= 2;
        note.Get<BoxCollider>().Size *= 2;
    }

    private void SetSinging(bool singing)
    {
        MusicToggle.isToggleOn = BananaTree.isSinging = singing;
        MusicController.SetActive(singing);
    }

    /// <summary>
    /// Does nothing before the first song, and removing a handler that is already gone is harmless,
    /// so MusicOff and Disabled may both call it.
    /// </summary>
    private void StopAwaitingSongEnd() => singingThrough?.OnAudioEnded -= AutoMusicOff;
}
