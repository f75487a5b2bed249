/*
 * Finds the working copy by climbing from the program's own folder to the first one that holds
 * Tavi.slnx, so the current directory does not matter.
 */
namespace Tavi.Director;

/// <summary>The working copy that this program was built from.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Tavi.slnx")))
                    return folder.FullName;
            }
            throw new DirectoryNotFoundException($"{AppContext.BaseDirectory} does not lie in a working copy.");
        }
    }
}
