namespace Tavi.Engine;

/// <summary>The folders that downloaded packages are kept in, each as FOLDER/NAME/VERSION.zip.</summary>
public static class PackageCache
{
    private static readonly PerRun<Caches> Registered = new(() => new Caches());

    /// <summary>The registered folders, oldest first. The first is the default one and always stays.</summary>
    public static IReadOnlyList<string> Folders => Registered.Value.Folders;

    /// <summary>The folder that new packages are written to.</summary>
    public static string Current
    {
        get => Registered.Value.Current ?? Folders[0];
        set => Registered.Value.Current = Folders.Contains(value) ? value : throw new ArgumentException($"{value} is no cache.");
    }

    /// <summary>Registers a folder. Only an existing folder inside the data folder makes a valid cache.</summary>
    public static bool Add(string folder)
    {
        if (!Directory.Exists(folder) || !SafePath.IsInside(App.DataFolder, folder))
            return false;

        if (!Folders.Contains(folder))
            Registered.Value.Folders.Add(folder);
        return true;
    }

    /// <summary>Forgets a cache and deletes what it holds.</summary>
    public static void Remove(string folder)
    {
        var caches = Registered.Value;
        if (folder == Folders[0] || !caches.Folders.Remove(folder))
            return;

        if (caches.Current == folder)
            caches.Current = null;
        SafeFile.Attempt("remove", folder, () => Directory.Delete(folder, recursive: true));
    }

    /// <summary>The versions of a package that any of the caches holds.</summary>
    public static List<string> VersionsOf(string name)
    {
        var versions = new List<string>();
        foreach (var cache in Folders)
        {
            if (!SafePath.TryJoin(cache, name, out var folder) || !Directory.Exists(folder))
                continue;
            SafeFile.Attempt("list", folder, () =>
                versions.AddRange(Directory.GetFiles(folder, "*.zip").Select(file => Path.GetFileNameWithoutExtension(file))));
        }
        return versions;
    }

    private sealed class Caches
    {
        public List<string> Folders { get; } = [Path.Join(App.DataFolder, "packages")];
        public string? Current { get; set; }
    }
}
