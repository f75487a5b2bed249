namespace Tavi.Engine;

/// <summary>
/// Stock motions. The repeating ones make <c>times</c> whole swings in the state's length, so they loop without a seam.
/// Where several parts are named, each follows the one before by <c>lag</c> of a swing, which makes a wave of a chain.
/// </summary>
public static class Motions
{
    private const double BlinkSeconds = 0.18;
    private const double ShutEye = 0.08;

    /// <summary>Floats up and down.</summary>
    public static AnimatorState Bob(this AnimatorState state, string parts, double height, double times = 1, double lag = 0,
        double phase = 0) => state.Swing(parts, AnimatedProperty.Y, times, lag, phase, k => height * Wave(k));

    /// <summary>Moves from side to side.</summary>
    public static AnimatorState Drift(this AnimatorState state, string parts, double width, double times = 1, double lag = 0,
        double phase = 0) => state.Swing(parts, AnimatedProperty.X, times, lag, phase, k => width * Wave(k));

    /// <summary>Rocks about the pivot.</summary>
    public static AnimatorState Sway(this AnimatorState state, string parts, double degrees, double times = 1, double lag = 0,
        double phase = 0) => state.Swing(parts, AnimatedProperty.Angle, times, lag, phase, k => degrees * Wave(k));

    /// <summary>Turns steadily, anticlockwise for positive turns.</summary>
    public static AnimatorState Spin(this AnimatorState state, string parts, double turns = 1) =>
        state.Turn(parts, (0, 0), (state.Length, 360 * turns, Ease.Linear));

    /// <summary>Swells by a fraction of its size and shrinks back.</summary>
    public static AnimatorState Pulse(this AnimatorState state, string parts, double amount = 0.1, double times = 1,
        double lag = 0, double phase = 0) => state
        .Swing(parts, AnimatedProperty.ScaleX, times, lag, phase, k => 1 + amount * Swell(k))
        .Swing(parts, AnimatedProperty.ScaleY, times, lag, phase, k => 1 + amount * Swell(k));

    /// <summary>Grows taller and thinner, then shorter and wider.</summary>
    public static AnimatorState Breathe(this AnimatorState state, string parts, double amount = 0.03, double times = 1,
        double lag = 0, double phase = 0) => state
        .Swing(parts, AnimatedProperty.ScaleX, times, lag, phase, k => 1 - amount / 2 * Wave(k))
        .Swing(parts, AnimatedProperty.ScaleY, times, lag, phase, k => 1 + amount * Wave(k));

    /// <summary>Bounces like a ball: an arc through the air, flattened at each landing.</summary>
    public static AnimatorState Hop(this AnimatorState state, string parts, double height, double times = 1, double lag = 0,
        double squash = 0.1) => state
        .Swing(parts, AnimatedProperty.Y, times, lag, 0, k => height * 4 * k * (1 - k))
        .Swing(parts, AnimatedProperty.ScaleX, times, lag, 0, k => 1 + squash * Landing(k))
        .Swing(parts, AnimatedProperty.ScaleY, times, lag, 0, k => 1 - squash * Landing(k));

    /// <summary>Narrows towards the pivot and opens again, as a wing seen from above.</summary>
    public static AnimatorState Flap(this AnimatorState state, string parts, double narrowest = 0.3, double times = 1,
        double lag = 0) => state.Swing(parts, AnimatedProperty.ScaleX, times, lag, 0, k => 1 - (1 - narrowest) * Swell(k));

    /// <summary>Opens and closes a mouth in uneven syllables.</summary>
    public static AnimatorState Chatter(this AnimatorState state, string parts, double times = 1) =>
        state.Swing(parts, AnimatedProperty.ScaleY, times, 0, 0, k => 0.3 + Swell(3 * k) * (0.6 + 0.25 * Wave(k)));

    /// <summary>Dims to an opacity and brightens again.</summary>
    public static AnimatorState Twinkle(this AnimatorState state, string parts, double dimmest = 0.4, double times = 1,
        double lag = 0) => state.Swing(parts, AnimatedProperty.Opacity, times, lag, 0, k => 1 - (1 - dimmest) * Swell(k));

    /// <summary>Flattens once and springs back; a negative amount stretches first.</summary>
    public static AnimatorState Squash(this AnimatorState state, string parts, double amount = 0.2, double at = 0,
        double seconds = 0.5)
    {
        var span = Math.Min(seconds, state.Length - at);
        return state.Stretch(parts, (at, 1), (at + 0.2 * span, 1 - amount), (at + 0.5 * span, 1 + amount / 2),
            (at + 0.75 * span, 1 - amount / 5), (at + span, 1));
    }

    /// <summary>Shakes about the pivot and settles.</summary>
    public static AnimatorState Wobble(this AnimatorState state, string parts, double degrees, double at = 0,
        double seconds = 0.8)
    {
        var span = Math.Min(seconds, state.Length - at);
        return state.AddTrack(parts, AnimatedProperty.Angle, time =>
        {
            var k = Math.Clamp((time - at) / span, 0, 1);
            return (float)(degrees * Wave(3 * k) * (1 - k));
        });
    }

    /// <summary>Shuts the eyes for an instant, by default halfway through the state.</summary>
    public static AnimatorState Blink(this AnimatorState state, string eyes, double? at = null)
    {
        var start = at ?? state.Length / 2;
        return state.ScaleY(eyes, (start, 1), (start + BlinkSeconds * 0.4, ShutEye), (start + BlinkSeconds, 1));
    }

    private static AnimatorState Swing(this AnimatorState state, string parts, AnimatedProperty property, double times,
        double lag, double phase, Func<double, double> shape)
    {
        foreach (var (index, part) in PartNames.Split(parts).Index())
        {
            state.AddTrack(part, property, time =>
            {
                var swings = time / state.Length * times + phase - index * lag;
                return (float)shape(swings - Math.Floor(swings));
            });
        }

        return state;
    }

    private static double Wave(double k) => Math.Sin(k * Math.Tau);

    private static double Swell(double k) => (1 - Math.Cos(k * Math.Tau)) / 2;

    // 1 on the ground, a little below 0 in the air.
    private static double Landing(double k) => 1.4 * Math.Pow(1 - Swell(k), 4) - 0.4;
}
