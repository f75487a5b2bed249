using Tavi.Game.Services;

namespace Tavi.Game.Stages.Colours;

// Turning the stamps into a picture, which keeps their number bounded.
public sealed partial class TexturePainter
{
    private const float BakeDelay = 0.1f, ResumeDelay = 0.001f;

    /// <summary>The base picture with the stamps on it.</summary>
    public required RenderTexture canvasTexture;

    public required PaperMaterial baseMaterial, discardMaterial;

    private int brushCounter;
    private bool saving;

    /// <summary>Counts the sheets discarded, so that a bake begun on one is not shown on the next.</summary>
    private int sheetNumber;

    public void SaveTexture()
    {
        Analytics.Count(Keys.PaintUsed(SelectedColorTag));
        brushCounter = 0;

        // The stamps stay on show until their picture is ready, so the sheet looks the same throughout.
        var (stamps, sheet) = (Stamps(), sheetNumber);
        canvasTexture.ReadBackLater(this, picture =>
        {
            if (sheet != sheetNumber)
            {
                picture.Dispose();
                return;
            }
            Show(baseMaterial, picture, stamps);
        });
    }

    /// <summary>Leaves the picture on the present sheet alone, and starts the next one clean.</summary>
    public void SaveDiscardTexture()
    {
        brushCounter = 0;
        sheetNumber++;
        Show(discardMaterial, canvasTexture.ReadBack(), Stamps());
        DrawableBoard.Object.Get<PaperRenderer>().Material = discardMaterial;
        baseMaterial.Clear();
    }

    protected override void Destroyed()
    {
        baseMaterial.Dispose();
        discardMaterial.Dispose();
    }

    private void BakeWhenDue()
    {
        if (brushCounter < MAX_BRUSH_COUNT) return;
        saving = true;
        After(BakeDelay, SaveTexture);
    }

    private List<SceneObject> Stamps() => [.. brushContainer.Transform.Children.Select(stamp => stamp.Object)];

    private void Show(PaperMaterial material, Texture picture, List<SceneObject> stamps)
    {
        material.Show(picture);

        // Destruction waits for the frame's end, and they must not be drawn once more over the next sheet.
        foreach (var stamp in stamps.Where(stamp => stamp.Exists)) stamp.Faded(0).Destroy();
        After(ResumeDelay, ShowCursor);
    }

    private void ShowCursor() => saving = false;
}
