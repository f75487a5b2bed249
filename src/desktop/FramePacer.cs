namespace Tavi.Desktop;

/// <summary>Keeps the logic at sixty steps a second, whatever the display does.</summary>
internal sealed class FramePacer
{
    private const double Step = Clock.FrameTime;

    /// <summary>A longer stall is not made up for.</summary>
    private const int MostSteps = 6;

    /// <summary>A display that comes round this close to a step counts as in step, or its jitter would show as judder.</summary>
    private const double Snap = 0.0015;

    private double? last;
    private double owed;

    /// <summary>Seconds until the next step is due.</summary>
    public double Rest => Step - owed;

    /// <summary>How many steps are due by this moment, in seconds on any steady clock.</summary>
    public int StepsDue(double now)
    {
        owed += now - last ?? Step;
        last = now;
        var steps = (int)((owed + Snap) / Step);
        owed = steps > MostSteps ? 0 : owed - steps * Step;
        return Math.Min(steps, MostSteps);
    }
}
