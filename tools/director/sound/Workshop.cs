namespace Tavi.Director.Sound;

/// <summary>Keeps the clips under a content folder in step with their sources.</summary>
public sealed class Workshop(string content)
{
    private bool failed;

    public bool Force { get; init; }

    public string? Pictures { get; init; }

    /// <summary>Every folder that holds one stage's songs, effects or lines.</summary>
    public IEnumerable<string> Folders =>
        Children("music").Concat(Children("sfx")).Concat(Children("voice").SelectMany(Children));

    /// <summary>The clips that the sources in one of the <see cref="Folders"/> describe.</summary>
    public List<Recipe> RecipesIn(string folder)
    {
        var entries = Directory.GetFiles(folder, "*.txt").Order().SelectMany(Entry.ReadAll);
        List<Recipe> recipes = Relative(folder).Split('/') switch
        {
            ["music", ..] => [.. Directory.GetFiles(folder, "*.abc").Order().Select(path => new Song(path))],
            ["voice", var locale, ..] => [.. entries.Select(entry => new SpokenLine(entry, locale))],
            _ => [.. entries.Select(entry => new Effect(entry))],
        };
        if (recipes.GroupBy(recipe => recipe.Name).FirstOrDefault(group => group.Count() > 1) is { } twins)
            throw new RecipeException($"[{twins.Key}] is written twice.");
        return recipes;
    }

    /// <summary>Remakes what is stale in the folders that <paramref name="choice"/> names; false on any fault.</summary>
    public bool Run(string? choice)
    {
        var folders = Folders.Where(folder => choice == null || IsChosen(folder, choice)).ToList();
        if (folders.Count == 0)
            Fail(choice ?? content, "no folder of songs, effects or lines goes by this name.");

        var recipes = new List<Recipe>();
        foreach (var folder in folders)
            Attempt(folder, () => recipes.AddRange(Tidy(folder, RecipesIn(folder))));

        // A clip whose level breaks the rules is remade too, so that a change of the rules reaches the old clips.
        var stale = recipes.AsParallel().Where(recipe => !recipe.IsRecording
            && (recipe.IsStale || Force || recipe.LevelFault() != null)).ToHashSet();
        var work = recipes.Where(recipe => Pictures != null || stale.Contains(recipe)).ToList();
        int done = 0, made = 0;
        Parallel.ForEach(work, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, recipe => Attempt(recipe.Clip, () =>
        {
            using var studio = new Studio();
            if (stale.Contains(recipe))
            {
                recipe.Make(studio);
                Interlocked.Increment(ref made);
            }
            if (Pictures != null)
                studio.DrawSpectrogram(recipe.Clip, Path.Combine(Pictures, Relative(recipe.Clip).Replace('/', '_') + ".png"));
            var reading = Meter.Read(recipe.Clip);
            var fault = recipe.LevelFault(reading) is { } level ? $" {level}" : "";
            Console.WriteLine($"[{Interlocked.Increment(ref done),3}/{work.Count}] {Relative(recipe.Clip),-56} {reading}{fault}");
        }));
        Console.WriteLine($"{made} made, {stale.Count - made} failed, {recipes.Count - stale.Count} unchanged.");
        return !failed;
    }

    // A clip that was made here and has lost its source goes with it; a recording has none to lose.
    private List<Recipe> Tidy(string folder, List<Recipe> recipes)
    {
        foreach (var clip in Directory.GetFiles(folder, "*.ogg").Except(recipes.Select(recipe => recipe.Clip)))
        {
            if (Stamp.Read(clip) == null)
                continue;
            File.Delete(clip);
            File.Delete(SpokenLine.PresetOf(clip));
            Console.WriteLine($"removed {Relative(clip)}");
        }
        return recipes;
    }

    private bool IsChosen(string folder, string choice)
    {
        var separator = Path.DirectorySeparatorChar;
        return Path.GetFileName(folder) == choice || new[] { Path.GetFullPath(choice), Path.GetFullPath(choice, content) }
            .Any(path => (folder + separator).StartsWith(path.TrimEnd(separator) + separator, StringComparison.Ordinal));
    }

    private void Attempt(string path, Action action)
    {
        try
        {
            action();
        }
        catch (RecipeException fault)
        {
            Fail(Relative(path), fault.Message);
        }
    }

    private void Fail(string subject, string reason)
    {
        failed = true;
        Console.Error.WriteLine($"{subject}: {reason}");
    }

    private IEnumerable<string> Children(string folder)
    {
        var path = Path.Combine(content, folder);
        return Directory.Exists(path) ? Directory.GetDirectories(path).Order() : [];
    }

    private string Relative(string path) => Path.GetRelativePath(content, path).Replace('\\', '/');
}
