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

    public void SaveTexture()
    {
        Analytics.Count(Keys.PaintUsed(SelectedColorTag));
        BakeInto(baseMaterial);
    }

    /// <summary>Leaves the picture on the present sheet alone, and starts the next one clean.</summary>
    public void SaveDiscardTexture()
    {
        BakeInto(discardMaterial);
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

    private void BakeInto(PaperMaterial material)
    {
        brushCounter = 0;
        material.Show(canvasTexture.ReadBack());

        // Destruction waits for the frame's end, and they must not be drawn once more over the next sheet.
        foreach (var stamp in brushContainer.Transform.Children) stamp.Object.Faded(0).Destroy();
        After(ResumeDelay, ShowCursor);
    }

    private void ShowCursor() => saving = false;
}
