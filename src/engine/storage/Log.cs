namespace Tavi.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log. Hosts decide where its lines go. Workers may write too.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    public static event Action<LogLevel, string>? Written;

    public static void Info(string line) => Write(LogLevel.Info, line);
    public static void Warning(string line) => Write(LogLevel.Warning, line);
    public static void Error(string line) => Write(LogLevel.Error, line);
    public static void Fault(Exception fault, object? where) => Error($"In {where}: {fault}");

    /// <summary>Runs game code so that a fault in it is logged and the frame goes on.</summary>
    public static void Guard(Action action, object? where)
    {
        try
        {
            action();
        }
        catch (Exception fault)
        {
            Fault(fault, where);
        }
    }

    private static void Write(LogLevel level, string line)
    {
        lock (Gate) Written?.Invoke(level, line);
    }
}
