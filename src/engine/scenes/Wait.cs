namespace Tavi.Engine;

/// <summary>What a routine waits for before its next step. Every wait lasts at least until the next turn of its kind.</summary>
public readonly struct Wait
{
    // Sums of frame times fall a hair short of round numbers.
    private const double Slack = 1e-5;

    private readonly double due;
    private readonly bool negated;
    private readonly Func<bool>? condition;
    private readonly Routine? routine;

    private Wait(
        Moment moment = Moment.Frame, double due = 0, Func<bool>? condition = null, bool negated = false, Routine? routine = null)
    {
        (When, this.due) = (moment, due - Slack);
        (this.condition, this.negated, this.routine) = (condition, negated, routine);
    }

    internal enum Moment { Frame, EndOfFrame }

    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new(Moment.EndOfFrame);

    internal Moment When { get; }

    internal bool IsOver =>
        Clock.Now >= due
        && routine is not { IsRunning: true }
        && (condition is null || condition() != negated);

    /// <summary>Scaled seconds from now.</summary>
    public static Wait Seconds(float seconds) => new(due: Clock.Now + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);
    public static Wait While(Func<bool> condition) => new(condition: condition, negated: true);

    /// <summary><c>yield return Run(Other());</c> waits until the other routine has ended or was stopped.</summary>
    public static implicit operator Wait(Routine routine) => new(routine: routine);
}
