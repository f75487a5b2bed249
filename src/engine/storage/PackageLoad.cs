namespace Tavi.Engine;

/// <summary>A package being opened and checked off the main thread. Poll it once a frame.</summary>
public sealed class PackageLoad
{
    private readonly string path;
    private readonly Task<Package> opening;
    private volatile float progress;
    private bool warned;

    public PackageLoad(string path)
    {
        this.path = path;
        opening = new Task<Package>(OpenAndCheck);
        if (Runtime.IsRealTime)
            opening.Start();
        else
            opening.RunSynchronously();
    }

    public bool IsDone => opening.IsCompleted;

    public float Progress => IsDone ? 1 : progress;

    /// <summary>The package; null, with a warning, if it is missing or damaged. Blocks until the load is done.</summary>
    public Package? Wait()
    {
        try
        {
            return opening.GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is InvalidDataException or NotSupportedException || SafeFile.IsFileError(error))
        {
            if (!warned)
                Log.Warning($"Could not open the package {path}: {error.Message}");
            warned = true;
            return null;
        }
    }

    // Unpacking everything once finds damage now, rather than in the middle of a spoken line.
    private Package OpenAndCheck()
    {
        var package = Package.OpenOrThrow(path);
        try
        {
            for (var i = 0; i < package.Files.Count; i++)
            {
                package.Read(package.Files[i]);
                progress = (i + 1f) / package.Files.Count;
            }
            return package;
        }
        catch
        {
            package.Dispose();
            throw;
        }
    }
}
