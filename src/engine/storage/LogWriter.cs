/*
 * Subscribes to Log.Written until Dispose. Lines it keeps go to the console, then to the file.
 * After a file error only the console is left.
 */
namespace Tavi.Engine;

/// <summary>Sends the log to the console and to a size-bounded file in the data folder.</summary>
public sealed class LogWriter : IDisposable
{
    public const string FileName = "log.txt";

    private const int MostBytes = 256 << 10;

    private readonly bool verbose;
    private string? path;

    public LogWriter(string dataFolder, bool verbose)
    {
        (path, this.verbose) = (Path.Combine(dataFolder, FileName), verbose);
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Info && !verbose) return;
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level}: {text}";
        (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        if (path is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Checked before appending, so the file can pass 262,144 bytes by its last line; one
            // older file is kept.
            if (new FileInfo(path) is { Exists: true, Length: > MostBytes }) File.Move(path, path + ".old", overwrite: true);
            File.AppendAllLines(path, [line]);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            // Cleared first, because the warning comes back through Write and would try the file
            // again.
            path = null;
            Log.Warning($"The log goes to the console only: {failure.Message}");
        }
    }
}
