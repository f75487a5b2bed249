using Tavi.Game.Services;

namespace Tavi.Game.Stages.Saturn;

public sealed partial class SaturnLevelController
{
    public const float SparkleSeconds = 3;

    /// <summary>The sparkle left by a tapped note; its second child shows the picture.</summary>
    public required Template saturnNote;

    /// <summary>For notes whose names end in 1, 2 and 3.</summary>
    public required Sprite[] saturnNoteSprites;

    public bool isDancing { get; private set; }

    public void MusicToggle()
    {
        Analytics.Count(Keys.SongClicks);
        SetToggleButtons(false);
        HudSounds.Click();
        if (state == LevelState.Singing) MusicOff();
        else MusicOn();
    }

    public void MusicOn()
    {
        isDancing = true;
        Light(Look.Song, true);
        CheckCancelCurrentInteraction(LevelState.Singing);
        saturn.Sing();
        notes.SetActive(true);
        timeToSleep = 0;
    }

    /// <summary>The state changes before the song is stopped, so the end that the stop reports is ignored.</summary>
    public void MusicOff()
    {
        isDancing = false;
        Light(Look.Song, false);
        CheckCancelCurrentInteraction(LevelState.Idle);
        ReturnLoopBGM();
    }

    public void AutoMusicOff(string? tag)
    {
        if (state != LevelState.Singing || tag != AudioTags.Song) return;
        MusicOff();
        Log.Info("Called AutoMusicOff");
    }

    private static void ReturnLoopBGM() => AudioManager.instance.EndSong();

    private void SaturnStageNoteHit(string spriteName, Vec3 notePosition)
    {
        var sparkle = saturnNote.Spawn(notePosition);
        if (spriteName is [.., >= '1' and <= '3' and var digit])
            sparkle.Child(1).Get<SpriteRenderer>().Sprite = saturnNoteSprites[digit - '1'];
        sparkle.Destroy(after: SparkleSeconds);
    }
}
