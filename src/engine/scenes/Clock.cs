namespace Tavi.Engine;

/// <summary>Game time. The host says how long each frame was; nothing here reads the wall clock.</summary>
public static class Clock
{
    public const float FrameTime = 1f / 60;
    public const float PhysicsDelta = 0.02f;

    private const float LongestFrame = 0.1f;
    private const float Smoothing = 0.2f;

    private static double time, unscaledTime;
    private static float frameDelta, physicsDebt;
    private static bool inPhysics;

    /// <summary>1 runs, 0 stands still. A change shows in the next frame's <see cref="Delta"/>.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Scaled seconds of this frame, or of this physics step.</summary>
    public static float Delta => inPhysics ? PhysicsDelta : frameDelta;

    public static float UnscaledDelta { get; private set; }
    public static float SmoothDelta { get; private set; }
    public static float Time => (float)time;
    public static float UnscaledTime => (float)unscaledTime;
    public static int Frame { get; private set; }

    public static float DeltaOf(bool unscaled) => unscaled ? UnscaledDelta : Delta;

    internal static double Now => time;

    /// <summary>How much of the next physics step has already gone by.</summary>
    internal static float PhysicsFraction => physicsDebt / PhysicsDelta;

    internal static void Reset()
    {
        (time, unscaledTime, frameDelta, physicsDebt, inPhysics) = (0, 0, 0, 0, false);
        (Scale, UnscaledDelta, SmoothDelta, Frame) = (1, 0, FrameTime, 0);
    }

    internal static void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = MathF.Min(seconds, LongestFrame);
        frameDelta = UnscaledDelta * Scale;
        SmoothDelta = Scale == 0 ? 0 : Maths.Lerp(SmoothDelta, frameDelta, Smoothing);
        time += frameDelta;
        unscaledTime += UnscaledDelta;
        physicsDebt += frameDelta;
    }

    internal static bool TakePhysicsStep()
    {
        inPhysics = physicsDebt >= PhysicsDelta;
        if (inPhysics) physicsDebt -= PhysicsDelta;
        return inPhysics;
    }
}
