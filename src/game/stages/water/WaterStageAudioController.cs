/*
 * Starts the song on request and, on every update, pauses or resumes three audio tags according to
 * how visible the pause menu and the book are.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

/// <summary>Plays the song, and holds it and the storm's sounds while a menu stops the valley.</summary>
public sealed class WaterStageAudioController : Component
{
    private static readonly string[] HeldTags = [AudioTags.Music, Clips.Rain, Clips.Thunder];

    public required ToggleMenuButton pauseToggleMenuButton, achievementsToggleMenuButton;

    public void PlayCicloAguaBGM() => AudioManager.instance.Play(Clips.Song, AudioTags.Music);

    protected override void Update()
    {
        var (pause, book) = (pauseToggleMenuButton.MenuCanvasGroup.Alpha, achievementsToggleMenuButton.MenuCanvasGroup.Alpha);
        foreach (var tag in HeldTags)
        {
            // While one menu is fading, say at 0.5 with the other at 0, neither branch runs and
            // the sounds stay as they were.
            if (pause == 1 || book == 1) AudioManager.instance.Pause(tag);
            else if (pause == 0 && book == 0) AudioManager.instance.Resume(tag);
        }
    }
}
