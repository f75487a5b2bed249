namespace Tavi.Game.Services;

/// <summary>The test by which stages leave a press to the HUD.</summary>
public static class HudPointer
{
    /// <summary>Marks a UI element that presses on the world behind it should ignore.</summary>
    public const string NonInteractableTag = "NonInteractableHUD";

    public static bool IsOverHud() => IsOverHud(UiPointer.Position);

    public static bool IsOverHud(Vec2 screenPoint)
    {
        foreach (var hit in UiPointer.HitsAt(screenPoint))
            if (hit.Object.Tag != NonInteractableTag) return true;
        return false;
    }
}
