namespace Tavi.Director;

public sealed partial class Play
{
    private const double TapSeconds = 0.07;

    private readonly Dictionary<int, Vec2> fingers = [];

    /// <summary>Waits until the target can be touched, as a child would, and taps it.</summary>
    public void Tap(Aim aim) => Hold(aim, TapSeconds);

    public void Hold(Aim aim, double seconds)
    {
        Press(aim);
        Wait(seconds);
        Release();
    }

    public void Drag(Aim from, Aim to, double seconds = 0.5)
    {
        Press(from);
        MoveTo(to, seconds);
        Wait(TapSeconds);
        Release();
    }

    public void Press(Aim aim, int finger = 0)
    {
        Until($"'{aim}' can be touched", () => aim.IsReachable, within: 10);
        Host.Pointer.Press(finger, fingers[finger] = aim.Point);
        Step();
    }

    /// <summary>Slides a pressed finger in a straight line; it stops at the screen's edge.</summary>
    public void MoveTo(Aim aim, double seconds = 0.5, int finger = 0)
    {
        var (from, frames) = (fingers[finger], Math.Max(1, FramesIn(seconds)));
        for (var frame = 1; frame <= frames; frame++)
        {
            fingers[finger] = Rect.FromCorner(Vec2.Zero, Screen.Size).Clamp(Vec2.Lerp(from, aim.Point, (float)frame / frames));
            Host.Pointer.Move(finger, fingers[finger]);
            Step();
        }
    }

    /// <summary>Lifts the finger, and runs on to the first frame without it.</summary>
    public void Release(int finger = 0)
    {
        Host.Pointer.Release(finger);
        Step(2);
    }
}
