namespace Tavi.Engine;

/// <summary>Finds installed files by resource path: relative to the content folder, without extension, in any case.</summary>
public static class ResourceFolders
{
    private static readonly EnumerationOptions AnyCase = new() { MatchCasing = MatchCasing.CaseInsensitive };

    /// <summary>The file at a resource path with the first of the extensions that exists, or null.</summary>
    public static string? Find(string path, params ReadOnlySpan<string> extensions)
    {
        foreach (var extension in extensions)
        {
            if (Resolve(path + extension) is { } file && File.Exists(file))
                return file;
        }
        return null;
    }

    /// <summary>Every file with the extension in a resource folder and below it, in a stable order.</summary>
    public static string[] All(string folder, string extension)
    {
        if (Resolve(folder) is not { } root || !Directory.Exists(root))
            return [];

        var files = Directory.GetFiles(root, "*" + extension, SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    // Only some file systems ignore case. Matching it here makes a path mean the same on all of them.
    private static string? Resolve(string path)
    {
        if (!SafePath.TryJoin(Content.Folder, path, out var exact))
            return null;
        if (Path.Exists(exact))
            return exact;

        var found = Content.Folder;
        foreach (var part in Path.GetRelativePath(Content.Folder, exact).Split(Path.DirectorySeparatorChar))
            found = Directory.Exists(found) ? Directory.EnumerateFileSystemEntries(found, part, AnyCase).FirstOrDefault() : null;
        return found;
    }
}
