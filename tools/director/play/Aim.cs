namespace Tavi.Director;

/// <summary>
/// Where a finger goes: an object's name, an object, a component or a world point. It follows a target that moves.
/// </summary>
public sealed class Aim
{
    private readonly Func<SceneObject?>? target;
    private readonly Func<Vec2>? point;
    private readonly string name;

    private Aim(string name, Func<SceneObject?>? target = null, Func<Vec2>? point = null) =>
        (this.name, this.target, this.point) = (name, target, point);

    /// <summary>In screen pixels: the middle of a UI object or of a collider, or else the object's place.</summary>
    public Vec2 Point => point?.Invoke() ?? Camera.Main.WorldToScreen(MiddleOf(
        target!() ?? throw new TourException($"There is no '{name}' to aim at.")));

    /// <summary>On screen and, for a button, ready to answer with nothing over it.</summary>
    public bool IsReachable
    {
        get
        {
            var found = target?.Invoke();
            if (target is not null && found is not { IsLive: true }) return false;
            if (!Rect.FromCorner(Vec2.Zero, Screen.Size).Contains(Point)) return false;
            return found?.Find<UiButton>() is not { } button
                || (button.Answers && UiPointer.HitsAt(Point) is [var top, ..] && top.Transform.IsWithin(found.Transform));
        }
    }

    /// <summary>Fractions of the screen from its bottom left, so that it suits any aspect.</summary>
    public static Aim OnScreen(float x, float y) => new($"({x}, {y}) of the screen", point: () => new Vec2(x, y) * Screen.Size);

    public static implicit operator Aim(string name) => new(name, () => Scenes.FindObject(name));
    public static implicit operator Aim(SceneObject target) => new(target.Name, () => target);
    public static implicit operator Aim(Component component) => component.Object;
    public static implicit operator Aim(Transform transform) => transform.Object;
    public static implicit operator Aim(Vec2 world) => new(world.ToString(), point: () => Camera.Main.WorldToScreen(world));
    public static implicit operator Aim(Vec3 world) => world.XY;

    /// <summary>The same, moved by screen pixels.</summary>
    public Aim Plus(float x, float y) => new(name, point: () => Point + new Vec2(x, y));

    public override string ToString() => name;

    private static Vec2 MiddleOf(SceneObject target) =>
        target.Transform is UiRect rect ? rect.WorldArea.Center : target.Find<Collider>()?.Bounds.Center ?? target.Transform.XY;
}
