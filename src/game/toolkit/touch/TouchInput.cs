/*
 * Runs up to two passes a frame, one for the mouse while its button is held or released, then one
 * for the fingers. A pass probes under each pointer, reports to the TouchActions found there, and
 * ends by sending an exit to objects that the pass before had hit and this one did not. Both
 * passes share the two lists and the last hit, so each must finish before the other begins.
 */
namespace Tavi.Game.Toolkit;

/// <summary>
/// Reports the mouse and then every finger to the <see cref="TouchActions"/> of the object under it.
/// While the first finger also acts as the mouse, its object hears everything twice.
/// </summary>
public sealed class TouchInput : Component
{
    public Layers touchInputMask = Layers.Touchable;

    private List<SceneObject> touchList = [], touchesOld = [];
    private RayHit? hit2d;

    private Vec2 HitPoint => hit2d?.Point ?? Vec2.Zero;

    protected override void Update()
    {
        if (Input.MouseHeld || Input.MouseUp) MousePass();
        if (Input.TouchCount > 0) TouchPass();
    }

    private void MousePass()
    {
        BeginPass();
        if (Probe(Input.MousePosition) is { } actions)
        {
            // Separate tests, not a choice: one frame can report several of these, in this order.
            if (Input.MouseDown) actions.TouchDown(HitPoint);
            if (Input.MouseUp) actions.TouchUp(HitPoint);
            if (Input.MouseHeld) actions.TouchStay(HitPoint);
        }
        EndPass();
    }

    private void TouchPass()
    {
        BeginPass();
        foreach (var touch in Input.Touches)
        {
            if (Probe(touch.Position) is not { } actions) continue;
            switch (touch.Phase)
            {
                case TouchPhase.Began: actions.TouchDown(HitPoint); break;
                case TouchPhase.Ended: actions.TouchUp(HitPoint); break;
                case TouchPhase.Cancelled: actions.TouchExit(HitPoint); break;
                default: actions.TouchStay(HitPoint); break;
            }
        }
        EndPass();
    }

    private void BeginPass()
    {
        (touchesOld, touchList) = (touchList, touchesOld);
        // The swap has kept the previous pass's objects for EndPass; only the older list is
        // emptied and refilled.
        touchList.Clear();
    }

    private TouchActions? Probe(Vec2 screenPoint)
    {
        hit2d = Physics.Flat.Cast(Camera.Main.ScreenToWorld(screenPoint), Vec2.Zero, filter: touchInputMask);
        if (hit2d?.Collider.Object is not { } touched) return null;
        // Listed even without a TouchActions, because EndPass addresses any ITouchExitHandler.
        touchList.Add(touched);
        return touched.Find<TouchActions>();
    }

    private void EndPass()
    {
        foreach (var old in touchesOld)
            if (old.Exists && !touchList.Contains(old))
                old.Send<ITouchExitHandler, Vec2>(HitPoint, static (handler, point) => handler.TouchExit(point));
    }
}
