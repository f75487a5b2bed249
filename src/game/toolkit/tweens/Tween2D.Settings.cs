namespace Tavi.Game.Toolkit;

// Every step reads these afresh, so they may be changed in mid-run.
public sealed partial class Tween2D
{
    /// <summary>Tells several tweens on one object apart.</summary>
    public string Tag = "";

    public bool ActiveOnStart = true;
    public RepetitionMode Mode;

    /// <summary>How many times a <see cref="RepetitionMode.Pingpong"/> tween turns around.</summary>
    public int TimesToPingpong = 1;

    /// <summary>When set as the component starts, <see cref="Mode"/> becomes <see cref="RepetitionMode.Loop"/>.</summary>
    public bool Loop;

    public bool TimescaleIndependent;
    public bool DeactivateOnTweenEnd;
    public bool DestroyOnTweenEnd;
    public bool ResetTweenOnEnable;
    public EasingFunctionType EasingFunction;
    public TweenMode Reference;
    public TweenConcurrency Concurrency;
    public float TweenDuration;
    public TargetType Target;

    /// <summary>Positions are in the world, or anchored positions on a UI object.</summary>
    public float TargetX, TargetY;
    public Vec2 TargetPosition;

    /// <summary>Sizes are local scale factors.</summary>
    public float TargetWidth, TargetHeight;
    public Vec2 TargetSize;

    public float TargetAngle;
    public float TargetOpacity;

    /// <summary>For a rig or a panel: opacity means that of the object with all below it, not of its own renderer.</summary>
    public bool FadesChildren;

    public enum TargetType { X, Y, Position, Width, Height, Size, Angle, Opacity, Value }

    public enum RepetitionMode { Normal, Pingpong, Loop }

    /// <summary>Whether a target is the end value or a change to the starting value.</summary>
    public enum TweenMode { Absolute, Relative }

    /// <summary>Whether a run leaves from the recorded value or from where the object is now.</summary>
    public enum TweenFrom { LastRecorded, Current }

    public enum TweenDirection { Normal, Reversed }

    /// <summary>Whether changes that others make between two steps are overwritten or carried along.</summary>
    public enum TweenConcurrency { Enforce, Compromise }

    /// <summary>Numbered like the engine's <see cref="Ease"/>.</summary>
    public enum EasingFunctionType
    {
        Linear,
        QuadracticIn, QuadracticOut, QuadracticInOut,
        CubicIn, CubicOut, CubicInOut,
        QuarticIn, QuarticOut, QuarticInOut,
        QuinticIn, QuinticOut, QuinticInOut,
        SinusoidalIn, SinusoidalOut, SinusoidalInOut,
        ExponentialIn, ExponentialOut, ExponentialInOut,
        CircularIn, CircularOut, CircularInOut,
        ElasticIn, ElasticOut, ElasticInOut,
        BackIn, BackOut, BackInOut,
        BounceIn, BounceOut, BounceInOut,
    }
}
