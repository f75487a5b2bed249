namespace Tavi.Game.Stages.Constellations;

/// <summary>Makes a constellation as large as the window's width allows, and hides it while another is being drawn.</summary>
internal sealed class SkyPlace(int slot) : Component
{
    // In the units of the overview, which is 10 high.
    private const float TrayWidth = 1.7f, Margins = 0.4f, WidestPitch = 6, LargestScale = 0.54f;

    // The middle one hangs below the notes' score, and the others stand above the tree.
    private const float Ceiling = 3.8f, Floor = -1.1f;

    // In the figure's own units.
    private const float FigureWidth = 8.9f, HalfHeight = 4.3f, CloseUpSize = 4.4f;

    // Wholly: on a narrow screen a neighbour's faded edge would show beside the close-up.
    private const float Dimmed = 0, DimmingSpeed = 2.5f;

    private ConstellationsLevelController level = null!;
    private float aspect;

    protected override void Start() => level = Scenes.Get<ConstellationsLevelController>();

    protected override void Update()
    {
        var isInTheWay = level.activeConstellation is { } viewed && viewed.Object != Object;
        Object.Opacity = Maths.MoveTowards(Object.Opacity, isInTheWay ? Dimmed : 1, DimmingSpeed * Clock.Delta);

        // A close-up and the telescope have taken their aim already.
        if (aspect != Screen.Aspect && level.CanZoomIn) Fit();
    }

    private void Fit()
    {
        aspect = Screen.Aspect;
        var pitch = MathF.Min((10 * aspect - TrayWidth - Margins) / 3, WidestPitch);
        var scale = MathF.Min(pitch / FigureWidth, LargestScale);
        var height = slot == 0 ? Ceiling - HalfHeight * scale : Floor + HalfHeight * scale;
        Object.At(new Vec2(slot * pitch - TrayWidth / 2, Sky.Radius + height)).Scaled(scale);
        Get<ConstellationController>().zoomInTargetScale = CloseUpSize * scale;
    }
}
