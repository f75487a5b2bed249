/*
 * Each method sets one thing on the object or its Transform and returns that same object, so calls
 * chain without copying.
 */
namespace Tavi.Engine;

/// <summary>Chainable settings, so that a scene reads like a list of what is on stage.</summary>
public static class Placing
{
    public static SceneObject At(this SceneObject target, Vec3 localPosition)
    {
        target.Transform.LocalPosition = localPosition;
        return target;
    }

    public static SceneObject Scaled(this SceneObject target, float scale) => target.Scaled(scale, scale);

    public static SceneObject Scaled(this SceneObject target, float x, float y)
    {
        // Replaces the scale and sets z to 1, so Scaled(2).Scaled(3) ends at 3, not 6.
        target.Transform.LocalScale = new(x, y, 1);
        return target;
    }

    public static SceneObject Turned(this SceneObject target, float degrees)
    {
        target.Transform.LocalAngle = degrees;
        return target;
    }

    public static SceneObject Faded(this SceneObject target, float opacity)
    {
        target.Opacity = opacity;
        return target;
    }

    public static SceneObject Tagged(this SceneObject target, string tag)
    {
        target.Tag = tag;
        return target;
    }

    /// <summary>Puts it and all below it on a layer.</summary>
    public static SceneObject OnLayer(this SceneObject target, Layers layer)
    {
        // Tree includes inactive objects by default. Objects adopted later keep their own layer.
        foreach (var each in target.Tree()) each.Layer = layer;
        return target;
    }

    public static SceneObject Inactive(this SceneObject target)
    {
        // The setter settles the whole tree at once. Set before joining an open scene, it keeps
        // the object from going live there.
        target.Active = false;
        return target;
    }
}
