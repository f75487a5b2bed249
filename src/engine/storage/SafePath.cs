using System.Diagnostics.CodeAnalysis;

namespace Tavi.Engine;

/// <summary>Keeps names that come from catalogues and manifests inside the folder they are meant for.</summary>
public static class SafePath
{
    /// <summary>Joins a folder and a relative name. Fails if the result is not strictly inside the folder.</summary>
    public static bool TryJoin(string folder, string? name, [NotNullWhen(true)] out string? path)
    {
        path = null;
        // Backslashes and colons mean something on Windows only; a name must mean the same everywhere.
        if (string.IsNullOrWhiteSpace(name) || name.AsSpan().IndexOfAny('\\', ':', '\0') >= 0 || Path.IsPathRooted(name))
            return false;

        var joined = Path.GetFullPath(Path.Join(folder, name));
        if (!IsInside(folder, joined))
            return false;

        path = joined;
        return true;
    }

    public static bool IsInside(string folder, string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path);
        return full.Length > root.Length && full.StartsWith(root, StringComparison.Ordinal);
    }
}
