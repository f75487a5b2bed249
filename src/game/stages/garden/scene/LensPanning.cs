using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>Lets a swipe carry the magnifier along the ground, where it lingers. Goes on the camera.</summary>
internal sealed class LensPanning(AhaController aha, CameraController2D rig, TouchGestures2D swipe, Collider pad) : Component
{
    private const float Left = -6.4f, Right = 6, Lingering = 0.03f;

    public static void Add(StageSet set)
    {
        // Swipes may begin on the beds too. The factor is negative because it is the lens that follows the finger.
        var pad = set.Camera.Object.Attach(new BoxCollider { Size = Vec2.One, IsTrigger = true, IsEnabled = false });
        set.NudgeBySwipe(swipeFactor: -0.022f).Active = false;
        var swipe = set.Camera.Get<TouchGestures2D>();
        swipe.CumulativeVelocity = true;
        set.Camera.Object.With(new LensPanning(set.Aha, set.CameraRig, swipe, pad));
    }

    protected override void Update()
    {
        pad.IsEnabled = aha.IsAhaMagnifierOn();
        var x = Maths.Clamp(rig.Offset.X, Left, Right);

        // What is swiped beyond an end drains away, or it would all have to be swiped back.
        swipe.Deacceleration = !pad.IsEnabled ? 1 : x != rig.Offset.X ? 0.95f : Lingering;
        rig.Offset = new(x, 0);
    }
}
