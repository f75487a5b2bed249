/*
 * Stores the point of each report and then raises the matching event, so that TouchInput need not
 * know who listens.
 */
namespace Tavi.Game.Toolkit;

/// <summary>Turns the reports of <see cref="TouchInput"/> into events, and keeps the latest point for their handlers.</summary>
public sealed class TouchActions : Component, ITouchExitHandler
{
    public Vec2 touchPosition;

    public delegate void TouchDownDelegate();
    public delegate void TouchUpDelegate();
    public delegate void TouchStayDelegate();
    public delegate void TouchExitDelegate();

    public event TouchDownDelegate? OnTouchDown;
    public event TouchUpDelegate? OnTouchUp;
    public event TouchStayDelegate? OnTouchStay;
    public event TouchExitDelegate? OnTouchExit;

    public void TouchDown(Vec2 t)
    {
        // Stored before the event is raised: the delegates carry no arguments, so handlers read
        // the point from this field.
        touchPosition = t;
        OnTouchDown?.Invoke();
    }

    public void TouchUp(Vec2 t)
    {
        touchPosition = t;
        OnTouchUp?.Invoke();
    }

    public void TouchStay(Vec2 t)
    {
        touchPosition = t;
        OnTouchStay?.Invoke();
    }

    public void TouchExit(Vec2 t)
    {
        // TouchInput passes Vec2.Zero here when its last probe hit nothing.
        touchPosition = t;
        OnTouchExit?.Invoke();
    }
}
