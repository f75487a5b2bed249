using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Director;

/// <summary>
/// A stage's visit: the curtain opens, the stage is explored, the book is read, and the child leaves by the pause menu.
/// </summary>
public abstract class StageTour(string scene) : Tour(scene)
{
    protected const string AhaButton = Play.AhaButton;

    private static IReadOnlyList<AchievmentImage> Discoveries => Scenes.Get<AchievmentManager>().AchievmentImagesList;

    /// <summary>Presses every button, enters every Aha view, hears the song and makes every discovery.</summary>
    protected abstract void Explore();

    protected sealed override void Visit()
    {
        play.LetCurtainOpen();
        play.Wait(0.5);
        play.Picture("opening");
        Explore();
        ReadTheBook();
        Leave();
    }

    protected void ToggleAha() => play.ToggleAha();

    /// <summary>Waits for a discovery, takes its picture while Tavi speaks, and lets her finish.</summary>
    protected void Discover(string name, double within = 30)
    {
        var discovery = Discoveries.Single(each => each.AchievmentName == name);
        play.Until($"'{name}' is discovered", () => discovery.IsUnlocked, within);
        play.Wait(1.2);
        play.Picture($"found-{name.ToLowerInvariant()}");
        LetTaviFinish();
    }

    /// <summary>For a song that has been started: taps a few notes and hears it out.</summary>
    protected void HearTheSong(int notesToTap = 3)
    {
        var notes = Scenes.Get<MusicNotesController>();
        play.Until("the song has begun", () => notes.isActive);
        play.Wait(5);
        play.Picture("song");
        while (notesToTap-- > 0) TapANote();
        play.Wait(0.5);
        play.Picture("notes-tapped");
        play.Until("the song is over", () => !notes.isActive, within: 180);
        play.Until("the background tune is back", () => AudioManager.instance.IsPlaying(AudioTags.Background));
    }

    protected void TapANote()
    {
        var middle = Rect.FromCorner(Vec2.Zero, Screen.Size).Grown(-170);
        bool IsInReach(NoteController each) => each.active && middle.Contains(((Aim)each).Point);
        NoteController? note = null;
        play.Until("a note floats by", () =>
            (note = Scenes.FindAll<NoteController>().Find(IsInReach)) is not null);
        play.Tap(note!);
        play.Expect("the note bursts", !note!.active);
    }

    protected void LetTaviFinish() => play.LetTaviFinish();

    private void ReadTheBook()
    {
        var missing = Discoveries.Where(each => !each.IsUnlocked).Select(each => each.AchievmentName).ToList();
        play.Expect($"everything is discovered, but this is not: {string.Join(", ", missing)}", missing.Count == 0);
        LetTaviFinish();
        play.Tap(ToggleMenuButton.BookButtonName);
        play.Wait(0.8);
        play.Picture("book");

        var window = Scenes.Get<AchievmentDescription>();
        foreach (var (index, discovery) in Discoveries.Index())
        {
            play.Tap(discovery);
            play.Expect($"'{discovery.AchievmentName}' is told", window.IsShown);
            play.Wait(1);
            if (index == 0) play.Picture("narration");
            else play.Tap(window);
            play.Until("the narration is over", () => !window.IsShown);
        }
        play.Tap(ToggleMenuButton.BookButtonName);
    }

    private void Leave()
    {
        play.Tap(StageSet.PauseButtonName);
        play.Wait(0.5);
        play.Picture("paused");
        play.Tap(StageSet.HomeButtonName);
        play.Until("the level selection is back", () => Scenes.Active.Name == LevelSelectionScene.Name && GameState.allowInput);
    }
}
