/*
 * Gives each touch a pooled collider, moves it with the finger and lets it go when the finger
 * lifts. The dictionary, keyed by finger, holds the colliders in use, and RainParticlesCollider
 * reads its count to decide about the shared sound.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>Keeps a collider under every finger, for the rain to fall on.</summary>
public sealed class RainInteractionManager : Component
{
    public Dictionary<int, RainParticlesCollider> colliders { get; } = [];

    public void AddTouch(Touch t, Vec3 touchPos)
    {
        // A cancelled touch never ends, so its collider is still here when the finger comes again.
        if (colliders.TryGetValue(t.Finger, out var replaced)) replaced.Object.Active = false;

        var collider = colliders[t.Finger] = ObjectPooler.instance!.Instantiate(Pooled.WetFinger)!.Get<RainParticlesCollider>();
        collider.Transform.Position = touchPos;
        collider.Prepare();
        collider.Object.Active = true;
    }

    protected override void Update()
    {
        foreach (var touch in Input.Touches)
        {
            var point = Camera.Main.ScreenToWorld(touch.Position).WithZ(1);
            if (touch.Phase == TouchPhase.Ended)
            {
                // Lifting calls Stop instead of clearing Active, so the last drips can finish; the
                // collider then deactivates itself.
                if (colliders.Remove(touch.Finger, out var lifted)) lifted.Stop();
            }
            else if (touch.Phase != TouchPhase.Began && colliders.TryGetValue(touch.Finger, out var held))
            {
                held.Transform.Position = point;
            }
            else
            {
                // This also catches a moving finger that has no collider yet, such as one already
                // down when this component came on.
                AddTouch(touch, point);
            }
        }
    }

    protected override void Disabled()
    {
        foreach (var collider in colliders.Values) collider.Object.Active = false;
        colliders.Clear();
    }
}
