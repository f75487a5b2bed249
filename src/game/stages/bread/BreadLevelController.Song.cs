using Tavi.Game.Services;

namespace Tavi.Game.Stages.Bread;

public sealed partial class BreadLevelController
{
    private const float SploshSeconds = 2;

    public required MusicNotesController musicNotesCtrl;

    /// <summary>Covers the board during the song.</summary>
    public required SceneObject recipeBoardSing;

    /// <summary>The splash of a tapped note; it has an animator.</summary>
    public required Template noteSploshPrefab;

    public bool IsMusicPlaying { get; private set; }

    public void ToggleMusic()
    {
        Analytics.Count(Keys.SongClicks);
        HudSounds.Click();
        if (IsMusicPlaying) MusicOff();
        else MusicOn();
    }

    private void MusicOn()
    {
        Light(Toggle.Song, true);
        if (state == State.Rising)
        {
            Clips.Play(Clips.Shush);
            return;
        }

        IsMusicPlaying = true;
        AudioManager.instance.Stop(AudioTags.Background);
        if (!AudioManager.instance.IsPlaying(AudioTags.Song)) AudioManager.instance.Play(Clips.Song, AudioTags.Song);
        AllowCooking(false);
        if (breadCtrl.Object.Active) breadCtrl.Sing();
        recipeBoardSing.Active = true;
        musicNotesCtrl.SetActive(true);
    }

    /// <summary>The flag falls before the song is stopped, so the end that the stop reports is ignored.</summary>
    private void MusicOff()
    {
        IsMusicPlaying = false;
        Light(Toggle.Song, false);
        AudioManager.instance.EndSong();
        AllowCooking(true);
        if (breadCtrl.Object.Active) breadCtrl.Idle();
        recipeBoardSing.Active = false;
        musicNotesCtrl.SetActive(false);
    }

    private void AllowCooking(bool allowed)
    {
        AllowKneading(allowed);
        if (state > State.Mixing) return;
        foreach (var thing in (ReadOnlySpan<SceneObject>)[spoon.Object, firstEgg, secondEgg, waterController.Object])
        {
            var draggable = thing.Get<DraggableObject>();
            // Held by another finger, it would hang in the air, and the jug would pour all through the song.
            if (!allowed && draggable.state == DraggableObject.State.Dragging) draggable.CancelDrag();
            draggable.IsEnabled = allowed;
        }
    }

    private void OnMusicEnded(string tag)
    {
        if (tag == AudioTags.Song && IsMusicPlaying) MusicOff();
    }

    private void OnNoteHit(string spriteName, Vec3 position)
    {
        var splosh = noteSploshPrefab.Spawn(position).Scaled(Rng.Real(1, 2));
        var animator = splosh.Get<Animator>();
        animator.Speed = Rng.Real(0.5f, 1.5f);
        animator.SetTrigger(Cues.Splosh);
        splosh.Destroy(after: SploshSeconds);
    }
}
