namespace Tavi.Game.Services;

/// <summary>Reports the first finger coming down on its object's collider, whatever lies in front of it.</summary>
public sealed class CaracolaTouchActions : Component
{
    /// <summary>The object answers only while it carries this tag.</summary>
    public const string TouchableTag = "GameController";

    public delegate void ObjectTouch();

    public event ObjectTouch? OnObjectTouch;

    protected override void Update()
    {
        if (Clock.Scale == 0 || Input.FirstTouchBegan is not { } touch || Object.Tag != TouchableTag) return;
        if (Get<Collider>().Contains(Camera.Main.ScreenToWorld(touch.Position))) OnObjectTouch?.Invoke();
    }
}
