/*
 * Checks the sound clips under the repository's content folder. Two tests have Workshop list the
 * recipes of every folder and question each one; the third looks only at file names on disk.
 */
using Tavi.Director;
using Tavi.Director.Sound;

namespace Tavi.Tests.Installed;

public class ClipTests
{
    private static readonly string Sources = Path.Combine(Repository.Root, "content");

    [Fact]
    public void EveryClipWasMadeFromItsPresentSource()
    {
        var workshop = new Workshop(Sources);
        var recipes = workshop.Folders.SelectMany(workshop.RecipesIn).ToList();

        // With no recipes found, the next assertion would pass without having checked anything.
        Assert.NotEmpty(recipes);
        Assert.Empty(recipes.Where(recipe => recipe.IsStale).Select(recipe => recipe.Clip));
    }

    [Fact]
    public void EveryClipIsLevelledAsItDecodes()
    {
        var workshop = new Workshop(Sources);
        // A recipe without a fault gives null, which OfType drops. The parallel query yields in no
        // fixed order, so the messages are sorted.
        var faults = workshop.Folders.SelectMany(workshop.RecipesIn).AsParallel()
            .Select(recipe => recipe.LevelFault() is { } fault ? $"{Path.GetRelativePath(Sources, recipe.Clip)} {fault}" : null)
            .OfType<string>().Order().ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void NoClipHidesAnotherOfItsName()
    {
        // Only the file name is counted, so music/a.ogg and sfx/deep/a.ogg would clash.
        var shared = new[] { "music", "sfx", "voice/EN.US" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(Sources, folder), "*.ogg", SearchOption.AllDirectories))
            .CountBy(clip => Path.GetFileName(clip)).Where(name => name.Value > 1);

        Assert.Empty(shared);
    }
}
