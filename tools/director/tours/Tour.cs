namespace Tavi.Director;

/// <summary>A scripted visit to one scene. It may look at the game to know what to wait for, but acts by pointer alone.</summary>
public abstract class Tour(string scene)
{
    private static readonly SortedDictionary<string, Type> ByScene = new(typeof(Tour).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
        .ToDictionary(type => Create(type).Scene));

    public static IEnumerable<string> SceneNames => ByScene.Keys;

    public string Scene { get; } = scene;

    /// <summary>The game being visited.</summary>
    protected Play play { get; private set; } = null!;

    public static Tour Of(string scene) => Create(ByScene[scene]);

    /// <summary>Plays the visit. A fault ends it early, with a last picture, and is listed in the report.</summary>
    public TourReport Take(PlayOptions options, Action<Play>? watch = null)
    {
        var report = new TourReport();
        try
        {
            play = new Play(Scene, options);
            report.Watch(play);
            watch?.Invoke(play);
            Visit();
        }
        catch (Exception fault)
        {
            report.Errors.Add(fault.ToString());
            if (play is null) return report;
            play.Host.FailOnError = false;
            play.Picture("FAILED");
        }
        using (play) report.Finish(play);
        return report;
    }

    protected abstract void Visit();

    private static Tour Create(Type type) => (Tour)Activator.CreateInstance(type)!;
}
