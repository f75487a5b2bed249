namespace Tavi.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>One finger in one frame, in screen pixels.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vec2 Position, Vec2 Delta = default)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

/// <summary>The keys that the debug aids listen to.</summary>
public enum Key { Space, D, P, R, S }
