namespace Tavi.Game.Toolkit;

/// <summary>Matches touch records by finger, the one thing about them that lasts from frame to frame.</summary>
public static class TouchLists
{
    /// <summary>This frame's record of the same finger, while it is still reported.</summary>
    public static Touch? Latest(this Touch earlier)
    {
        foreach (var touch in Input.Touches)
            if (touch.Finger == earlier.Finger) return touch;
        return null;
    }

    /// <summary>-1 when the finger is not listed.</summary>
    public static int IndexOfFinger(this List<Touch> touches, int finger)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Finger == finger) return i;
        return -1;
    }
}
