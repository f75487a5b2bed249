/*
 * Gathers a season's constellations and stars from its child objects at the start, so the level
 * controller can switch their drawing together or pick a star.
 */
namespace Tavi.Game.Stages.Constellations;

/// <summary>One quarter of the sky: its constellations, and all their stars.</summary>
public sealed class SeasonController : Component
{
    public List<ConstellationController> constellations { get; } = [];
    public List<Transform> Stars { get; } = [];

    public void SetDrawingActive(bool value)
    {
        foreach (var constellation in constellations) constellation.SetDrawingActive(value);
    }

    protected override void Start()
    {
        foreach (var child in Transform.Children)
        {
            // Children without a constellation are skipped; Stars must be filled by then.
            if (child.Object.Find<ConstellationController>() is not { } constellation) continue;
            constellations.Add(constellation);
            Stars.AddRange(constellation.Stars);
        }
    }
}
