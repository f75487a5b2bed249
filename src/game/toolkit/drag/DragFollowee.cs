namespace Tavi.Game.Toolkit;

/// <summary>Follows a mouse drag that began on its collider, within a band of heights.</summary>
public sealed class DragFollowee : Component, IPressHandler, IPressDragHandler
{
    private const float DRAG_Y_MIN = 1;
    private const float DRAG_Y_MAX = 5;

    private Vec2 grip;

    public void Pressed() => grip = Input.MousePosition - Camera.Main.WorldToScreen(Transform.XY);

    public void Dragged()
    {
        var aim = Camera.Main.ScreenToWorld(Input.MousePosition - grip);
        Transform.XY = aim with { Y = Maths.Clamp(aim.Y, DRAG_Y_MIN, DRAG_Y_MAX) };
    }
}
