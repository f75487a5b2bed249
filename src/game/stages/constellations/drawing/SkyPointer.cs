namespace Tavi.Game.Stages.Constellations;

/// <summary>The one finger that draws and taps.</summary>
internal static class SkyPointer
{
    public static bool WentDown => Input.MouseDown || Input.Touches is [{ Phase: TouchPhase.Began }];
    public static Vec2 Point => Camera.Main.ScreenToWorld(UiPointer.Position);
}
