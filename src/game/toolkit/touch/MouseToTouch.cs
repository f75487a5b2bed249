namespace Tavi.Game.Toolkit;

/// <summary>This frame's touches, for callers that keep them; <see cref="Input.Touches"/> copies nothing.</summary>
public static class MouseToTouch
{
    /// <summary>A copy that later frames leave alone. Without a finger on the screen it allocates nothing.</summary>
    public static Touch[] GetTouches() => Input.Touches.ToArray();
}
