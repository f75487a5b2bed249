/*
 * Each frame covers part of the way to the target plus the chosen offset, in X and Y only, and
 * stays put without an existing target.
 */
namespace Tavi.Game.Toolkit;

/// <summary>Glides after a target, at one of two offsets from it.</summary>
public sealed class FollowWithOffset : Component
{
    /// <summary>
    /// Share of the distance left after a second: 10 units shrink to 0.0001.
    /// </summary>
    private const float LeftAfterASecond = 0.00001f;

    public Transform? Target;
    public Vec3 NearOffset;
    public Vec3 FarOffset;
    public bool isNear;

    public void ToggleOffset() => isNear = !isNear;

    protected override void Update()
    {
        if (Target is not { Exists: true }) return;
        var aim = Target.Position + (isNear ? NearOffset : FarOffset);
        Transform.XY = Vec2.Lerp(Transform.XY, aim, Maths.Approach(LeftAfterASecond, Clock.Delta));
    }
}
