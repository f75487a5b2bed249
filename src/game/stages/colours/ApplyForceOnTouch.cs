/*
 * On the frame a press begins, finds the grains within Reach of the pointer, pushes each one at
 * random, starts its tween and then raises Scattered once if there were any.
 */
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Stages.Colours;

/// <summary>Scatters the grains under a tap.</summary>
public sealed class ApplyForceOnTouch : Component
{
    private const float Reach = 0.5f;
    private const int StrongestPush = 30;

    private readonly List<Collider> results = [];

    /// <summary>A tap has reached at least one grain.</summary>
    public event Action? Scattered;

    protected override void Update()
    {
        if (!Input.MouseDown) return;
        Physics.Flat.Within(Camera.Main.ScreenToWorld(Input.MousePosition), Reach, results);
        // Other colliders can lie under the tap; what stays in the list must carry a RigidBody and
        // a Tween2D.
        results.RemoveAll(static hit => hit.Name != SpriteRendererGroup.GrainName);
        foreach (var grain in results)
        {
            grain.Get<RigidBody>().AddForce(new(Rng.Int(-StrongestPush, StrongestPush), Rng.Int(-StrongestPush, StrongestPush)));
            grain.Get<Tween2D>().StartTween(TweenDirection.Normal, TweenFrom.LastRecorded, 0);
        }
        if (results.Count > 0) Scattered?.Invoke();
    }
}
