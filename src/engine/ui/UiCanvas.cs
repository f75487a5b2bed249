namespace Tavi.Engine;

/// <summary>
/// The root of a UI tree. It rides on a camera and always covers its view, measured in the screen's logical pixels,
/// so its elements have world positions and sprites can be sorted among them.
/// </summary>
public sealed class UiCanvas(Camera camera) : Component
{
    private const float Distance = 10;

    /// <summary>Hangs a new canvas on a camera and returns its object, ready for children.</summary>
    public static SceneObject On(Camera camera, string name = "Canvas")
    {
        var root = camera.Object.Add(name, new UiRect()).At(new(0, 0, Distance));
        root.Attach(new UiCanvas(camera)).Fit();
        return root;
    }

    private protected override void Joined()
    {
        camera.Zoomed += Fit;
        Simulate();
    }

    private protected override void Left() => camera.Zoomed -= Fit;

    private protected override void Simulate()
    {
        Fit();
        Number(Object, 0);
    }

    /// <summary>Elements that are sorted alike lie as they are listed: children over parents, later over earlier.</summary>
    private static int Number(SceneObject element, int next)
    {
        for (var i = 0; i < element.Components.Count; i++)
            if (element.Components[i] is UiGraphic graphic) graphic.PlaceInTree = next++;
        for (var i = 0; i < element.Transform.Children.Count; i++)
            if (element.Child(i) is { Active: true } child) next = Number(child, next);
        return next;
    }

    private void Fit()
    {
        Object.Rect.Size = Screen.Size;
        var scale = 2 * camera.Size / Screen.Height;
        if (Transform.LocalScale.X != scale) Object.Scaled(scale);
    }
}
