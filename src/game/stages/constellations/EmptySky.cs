using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Constellations;

/// <summary>
/// A quick tap on the sky beside the figure, well away from its stars, leaves its close-up: a child has no other way
/// back but a tray button. A drag, a hold, a tap on the figure and the tap that brought the figure close do not.
/// A finished figure holds nothing more to do, so a quick tap anywhere leaves it.
/// </summary>
public sealed class EmptySky : Component
{
    public const float ClearOfStars = 110;

    private const float QuickSeconds = 0.4f, StillPixels = 24;

    public required ConstellationsLevelController level;

    private bool wasClose, isTapping;
    private float heldFor;
    private Vec2 downAt;

    protected override void LateUpdate()
    {
        if (level.activeConstellation is not { } viewed || GameState.isPaused) isTapping = false;
        else if (SkyPointer.WentDown && wasClose) (isTapping, heldFor, downAt) = ((viewed.drawingCompleted || IsClear(viewed)) && !UiPointer.IsOverAny(), 0, UiPointer.Position);
        else if (isTapping && !Input.MouseHeld && Input.TouchCount == 0) Release();
        else if (isTapping) Hold();
        wasClose = level.activeConstellation is not null;
    }

    private void Hold()
    {
        heldFor += Clock.Delta;
        isTapping = heldFor <= QuickSeconds && Vec2.Distance(UiPointer.Position, downAt) <= StillPixels;
    }

    private void Release()
    {
        isTapping = false;
        level.ZoomOut();
    }

    private static bool IsClear(ConstellationController viewed)
    {
        if (IsOnTheFigure(viewed)) return false;
        foreach (var star in viewed.Stars)
        {
            if (Vec2.Distance(Camera.Main.WorldToScreen(star.XY), UiPointer.Position) < ClearOfStars) return false;
        }
        return true;
    }

    /// <summary>Within the figure's own frame a tap is a try at drawing it, however far from its stars.</summary>
    private static bool IsOnTheFigure(ConstellationController viewed)
    {
        var corners = viewed.Get<PolygonCollider>().Points;
        var frame = new Rect(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
        return frame.Contains(viewed.Transform.ToLocal(SkyPointer.Point.WithZ(0)).XY);
    }
}
