namespace Tavi.Engine;

/// <summary>The installed music and effects, and the clips of packages. Within a run, one file is always the same clip.</summary>
public static class ClipLibrary
{
    private const string Extension = ".ogg";

    private static readonly string[] Folders = ["music", "sfx"];
    private static readonly Lazy<string[]> Paths = new(FindPaths);
    private static readonly PerRun<AudioClip[]> Installed = new(() => Array.ConvertAll(Paths.Value, Open));
    private static readonly PerRun<Dictionary<Package, AudioClip[]>> Packaged = new(() => []);

    public static IReadOnlyList<AudioClip> All => Installed.Value;

    /// <summary>The clip of that name in whichever folder; its absence is an error.</summary>
    public static AudioClip Named(string name) =>
        All.FirstOrDefault(clip => clip.Name == name) ?? throw new ArgumentException($"There is no clip '{name}'.");

    /// <summary>The clip at a resource path such as "sfx/snail/spray", if any.</summary>
    public static AudioClip? At(string path) =>
        All.Where((_, i) => Paths.Value[i].Equals(path, StringComparison.OrdinalIgnoreCase)).FirstOrDefault();

    /// <summary>The clips in a resource folder and below it.</summary>
    public static IReadOnlyList<AudioClip> Under(string folder)
    {
        var prefix = (folder + "/").Replace("//", "/").TrimStart('/');
        return [.. All.Where((_, i) => Paths.Value[i].StartsWith(prefix, StringComparison.OrdinalIgnoreCase))];
    }

    public static IReadOnlyList<AudioClip> In(Package package) => Packaged.Value.TryGetValue(package, out var clips)
        ? clips
        : Packaged.Value[package] = [.. package.FilesOfType(Extension).Select(file => Open(package, file))];

    private static AudioClip Open(string path) => AudioClip.FromFile(Content.PathOf(path + Extension));

    private static AudioClip Open(Package package, string file) =>
        new(Path.GetFileNameWithoutExtension(file), () => package.Read(file) ?? []);

    private static string[] FindPaths() =>
    [
        .. Folders.SelectMany(folder => ResourceFolders.All(folder, Extension))
            .Select(file => Path.GetRelativePath(Content.Folder, file)[..^Extension.Length].Replace('\\', '/')),
    ];
}
