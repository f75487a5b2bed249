/*
 * Starts and stops the song, keeping isDancing, the song button, the audio and the note controller
 * in step. MusicOn subscribes AutoMusicOff, so a song that ends by itself goes through the same
 * shutdown as MusicOff. While isDancing is set, ButterflyTouch does not let the finger steer.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Butterfly;

// The song, to which the child's butterfly dances.
public sealed partial class ButterflyGameManager
{
    public void MusicOn()
    {
        isDancing = SongToggle.isToggleOn = true;
        if (CycleToggle.isToggleOn)
        {
            CycleToggle.isToggleOn = false;
            if (previousPosition == StageStage.Flower && activeButterfly.isAtFlower) FlowerToggle.isToggleOn = true;
        }

        var audio = AudioManager.instance;
        audio.StartSong(Clips.Song, AudioTags.Music);
        audio.OnAudioEnded += AutoMusicOff;
        musicController.SetActive(true);

        // From the pairing game or the life cycle, the camera goes to where the child's butterfly
        // is: height 2 gives Initial, height -3 gives Flower.
        if (!IsInTheOpen) GoTo(activeButterfly.Transform.XY.Y >= 0 ? StageStage.Initial : StageStage.Flower);
        PauseCycleCoroutines();
        activeButterfly.myAnimator.SetTrigger(Cues.Sing);
    }

    public void MusicOff()
    {
        isDancing = SongToggle.isToggleOn = false;

        // First, or stopping the song would come back here.
        AudioManager.instance.OnAudioEnded -= AutoMusicOff;
        RestoreBackgroundMusic();
        musicController.SetActive(false);
        activeButterfly.myAnimator.SetTrigger(Cues.Idle);
    }

    public void AutoMusicOff(string tag)
    {
        if (tag == AudioTags.Music) MusicOff();
    }

    public void ButterflyStageNoteHit(string spriteName, Vec3 position) => pollenHitParticles.BurstAt(position);

    private static void RestoreBackgroundMusic() => AudioManager.instance.EndSong(AudioTags.Music);
}
