namespace Tavi.Engine;

/// <summary>Where a ray met a collider. The normal points out of the collider, and is zero for a point test.</summary>
public readonly record struct RayHit(Collider Collider, Vec2 Point, Vec2 Normal = default, float Distance = 0);
