using System.IO.Compression;

namespace Tavi.Engine;

/// <summary>A zip file of assets, read in place. Any thread may read from it.</summary>
public sealed class Package : Asset, IDisposable
{
    private readonly ZipArchive archive;

    private Package(string path)
    {
        archive = ZipFile.OpenRead(path);
        Name = Path.GetFileNameWithoutExtension(path);
        try
        {
            Files = [.. archive.Entries.Where(entry => entry.Name != "").Select(entry => entry.FullName)];
        }
        catch
        {
            archive.Dispose();
            throw;
        }
    }

    public string Name { get; }

    /// <summary>The paths of the files inside, with their extensions.</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>Opens a package, or warns and gives null if it is missing or damaged.</summary>
    public static Package? Open(string path) => new PackageLoad(path).Wait();

    internal static Package OpenOrThrow(string path) => new(path);

    public IEnumerable<string> FilesOfType(string extension) =>
        Files.Where(file => file.EndsWith(extension, StringComparison.OrdinalIgnoreCase));

    /// <summary>The bytes of one file, or null if the package does not hold it.</summary>
    public byte[]? Read(string file)
    {
        lock (archive)
        {
            if (archive.GetEntry(file) is not { } entry)
                return null;

            using var packed = entry.Open();
            using var bytes = new MemoryStream();
            packed.CopyTo(bytes);
            return bytes.ToArray();
        }
    }

    public void Dispose()
    {
        lock (archive)
            archive.Dispose();
    }

    public override string ToString() => $"{Name} ({Files.Count} files)";
}
