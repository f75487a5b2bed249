using Tavi.Game.Services;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

// During the song it is the tapped notes that paint.
public sealed partial class TexturePainter
{
    private const int NoteShapes = 3;

    public required MusicNotesController musicController;
    public required Sprite[] musicSprites;

    private void ColorStageNoteHit(string spriteName, Vec3 notePosition)
    {
        foreach (var color in Enum.GetValues<ColorTag>())
            if (spriteName.EndsWith(color.Word(), StringComparison.Ordinal)) BrushColor = TagToPaintColor(color);

        var note = musicBrushPrefab.Root.Get<SpriteRenderer>();
        note.Sprite = musicSprites[Rng.Int(0, NoteShapes)];

        // The brush keeps up, or strokes made after the song would slip under the notes.
        normalBrushPrefab.Root.Get<Renderer>().Order = ++note.Order;
        SpawnBrush(ToBoard(notePosition));
    }
}
