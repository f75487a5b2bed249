using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

/// <summary>Plays the song, and holds it while a menu is open so that it stays in step with the dance.</summary>
public sealed class WaterStageAudioController : Component
{
    public required ToggleMenuButton pauseToggleMenuButton, achievementsToggleMenuButton;

    public void PlayCicloAguaBGM() => AudioManager.instance.Play(Clips.Song, AudioTags.Music);

    protected override void Update()
    {
        var (pause, book) = (pauseToggleMenuButton.MenuCanvasGroup.Alpha, achievementsToggleMenuButton.MenuCanvasGroup.Alpha);
        if (pause == 1 || book == 1) AudioManager.instance.Pause(AudioTags.Music);
        else if (pause == 0 && book == 0) AudioManager.instance.Resume(AudioTags.Music);
    }
}
