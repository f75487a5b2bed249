using System.Text;

namespace Tavi.Engine;

/// <summary>File access that never leaves half a file behind and never stops the game: a failure is a warning.</summary>
public static class SafeFile
{
    /// <summary>Far more than any record the game writes: preferences, catalogues, manifests.</summary>
    public const long MostRecordBytes = 1 << 20;

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>The file's bytes, or null if it does not exist or cannot be read.</summary>
    public static byte[]? Read(string path)
    {
        byte[]? bytes = null;
        if (File.Exists(path))
            Attempt("read", path, () => bytes = File.ReadAllBytes(path));
        return bytes;
    }

    /// <summary>
    /// The bytes of a file the game wrote itself. One larger than the game ever makes it is damaged: it is set aside
    /// unread, since reading it could stall the start for seconds.
    /// </summary>
    public static byte[]? Read(string path, long mostBytes)
    {
        long length = 0;
        if (!File.Exists(path) || !Attempt("read", path, () => length = new FileInfo(path).Length)) return null;
        if (length <= mostBytes) return Read(path);

        SetAside(path, $"is larger than {mostBytes} bytes");
        return null;
    }

    public static string? ReadText(string path) => Read(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public static string? ReadRecord(string path) =>
        Read(path, MostRecordBytes) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public static bool WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static bool Write(string path, byte[] bytes) => Attempt("write", path, () =>
    {
        var temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    });

    /// <summary>Moves a damaged file out of the way, so that it can be rebuilt and still be looked at.</summary>
    public static void SetAside(string path, string damage = "is damaged")
    {
        Log.Warning($"{path} {damage} and was set aside.");
        Attempt("set aside", path, () => File.Move(path, path + ".damaged", overwrite: true));
    }

    public static bool Delete(string path) => !File.Exists(path) || Attempt("delete", path, () => File.Delete(path));

    public static bool CreateFolder(string path) => Attempt("create", path, () => Directory.CreateDirectory(path));

    internal static bool Attempt(string verb, string path, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"Could not {verb} {path}: {error.Message}");
            return false;
        }
    }
}
