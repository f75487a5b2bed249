namespace Tavi.Game.Services;

/// <summary>One measurement: a count, or in a timer a number of seconds.</summary>
public class AnalyticsEntry
{
    public float value;

    public override string ToString() => value.ToString();
}
