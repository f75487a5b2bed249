using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Bread;

/// <summary>The one pointer that drags and kneads: a lone touch, or the mouse.</summary>
internal static class Finger
{
    public static Vec2 WorldPoint => Camera.Main.ScreenToWorld(UiPointer.Position);

    /// <summary>The mouse reaches through the UI, so an open menu has to be ruled out by the pause it brings.</summary>
    public static bool Pressed(bool touchMindsUi) =>
        (Input.MouseDown || LoneTouch(TouchPhase.Began, touchMindsUi)) && !GameState.isPaused;

    public static bool Released(bool touchMindsUi) => Input.MouseUp || LoneTouch(TouchPhase.Ended, touchMindsUi);

    private static bool LoneTouch(TouchPhase phase, bool mindsUi) =>
        Input.Touches is [var touch] && touch.Phase == phase && !(mindsUi && UiPointer.IsOverAny());
}
