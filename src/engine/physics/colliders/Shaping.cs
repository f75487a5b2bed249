/*
 * Sets up each collider in full before With receives it, so its shape and its choice of set are
 * settled before it can join one.
 */
namespace Tavi.Engine;

/// <summary>Chainable ways to give an object a collider, in its own units.</summary>
public static class Shaping
{
    /// <summary>A box around the sprites that the object and its children show.</summary>
    public static SceneObject FittedBox(this SceneObject target, float margin = 0, bool trigger = false, bool deep = false) =>
        target.With(new BoxCollider { FitMargin = margin, IsTrigger = trigger, IsDeep = deep });

    /// <summary>
    /// A zero size is fitted on waking, which also replaces the offset given here.
    /// </summary>
    public static SceneObject Box(
        this SceneObject target, Vec2 size, Vec2 at = default, bool trigger = false, bool deep = false) =>
        target.With(new BoxCollider { Size = size, Offset = at, IsTrigger = trigger, IsDeep = deep });

    public static SceneObject Circle(
        this SceneObject target, float radius, Vec2 at = default, bool trigger = false, bool deep = false) =>
        target.With(new CircleCollider { Radius = radius, Offset = at, IsTrigger = trigger, IsDeep = deep });

    /// <summary>
    /// The half circles cap whichever axis is longer after scaling; equal sides make a circle.
    /// </summary>
    public static SceneObject Capsule(
        this SceneObject target, Vec2 size, Vec2 at = default, bool trigger = false, bool deep = false) =>
        target.With(new CapsuleCollider { Size = size, Offset = at, IsTrigger = trigger, IsDeep = deep });

    /// <summary>
    /// The Points setter copies the array, so later edits to it do not reach the collider.
    /// </summary>
    public static SceneObject Polygon(this SceneObject target, Vec2[] points, bool trigger = false, bool deep = false) =>
        target.With(new PolygonCollider { Points = points, IsTrigger = trigger, IsDeep = deep });
}
