namespace Tavi.Game.Stages.Colours;

/// <summary>A button that sets the brush's colour directly.</summary>
public sealed class ColorPick : Component
{
    public required TexturePainter texPainter;
    public Color thisColor;

    public void OnButtonClicked() => texPainter.BrushColor = thisColor;
}
