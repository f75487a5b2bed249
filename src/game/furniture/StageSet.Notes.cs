using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Furniture;

public sealed partial class StageSet
{
    public const string NotesName = "MusicNotes";

    private const string NotePopClip = "note-pop";
    private const float NoteRocking = 9;

    /// <summary>
    /// Adds the notes game with its score. The pictures are <see cref="NotePictures.Usual"/> unless the stage brings its own,
    /// drawn about 150 units high. Sizes and margins suit the camera's opening view, and can be changed on the result.
    /// </summary>
    public MusicNotesController Notes(params Sprite[] pictures)
    {
        var pixel = 2 * Camera.Size / Screen.Height;
        var scale = 85 * pixel;
        var score = AddNotesScore();
        var game = Scene.Add(NotesName).Attach(new MusicNotesController
        {
            scoreTextUI = score.Get<UiText>(),
            // Clear of the tray, and starting just out of sight.
            margins = { left = 200 * pixel, right = -200 * pixel, top = 80 * pixel, bottom = -80 * pixel },
            notes =
            {
                sprites = pictures.Length > 0 ? pictures : NotePictures.Usual,
                scale = scale,
                sortingLayer = SortingLayer.Front,
                sortingOrder = 100,
                lifetime = { removeTweenDuration = 0.35f, removeTweenTargetScale = 1.8f * scale, maxSpawningInterval = 1.5f },
            },
        });

        game.OnNoteSpawned += note =>
            note.Turned(-NoteRocking).With(Tweens.Turn(2 * NoteRocking, 0.55f, Ease.SineInOut).Relative().Looping());
        game.OnNoteHit += (_, _) =>
        {
            score.Get<Tween2D>().StartTween();
            AudioManager.instance.Play(NotePopClip, AudioTags.Effects, 0.35f);
        };
        return game;
    }

    /// <summary>The plate hangs from the number, so that the two come and go together.</summary>
    private SceneObject AddNotesScore()
    {
        var score = Buttons.Add("Notes Score", UiRect.Anchored(Anchor.Top, new(32, -Margin), new(100, 64)))
            .Text("0", 48, Palette.Ink)
            .With(Tweens.Scale(1.2f, 0.11f, Ease.QuadOut).OnCue().Pingpong())
            .Inactive();
        score.Add("Plate", new Vec2(-32, 0)).Ornament("furniture/notes#score").Sorted(SortingLayer.GUI, -1);
        return score;
    }
}
