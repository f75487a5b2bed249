using Tavi.Game;

namespace Tavi.Director;

/// <summary>The real game without a window, played by pointer alone. Waits count frames, never wall time.</summary>
public sealed partial class Play : IDisposable
{
    private readonly List<string> pictures = [];
    private readonly RedrawCheck? redraw;

    public Play(string scene, PlayOptions? options = null)
    {
        (Scene, Options) = (scene, options ?? new PlayOptions());
        Host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = new Dictionary<string, Action<Scene>>(SceneCatalogue.All)
            {
                [CrowdScene.Name] = CrowdScene.Build,
                [IntroScene.Name] = IntroScene.Build,
            },
            Seed = Options.Seed,
            DeviceLanguage = Options.Locale[..2].ToLowerInvariant(),
            DataFolder = Options.DataFolder,
            RealTime = Options.RealTime,
        });
        Begin();
        if (Options.ExactRedrawEvery is { } every)
        {
            var chance = new Random(Options.Seed);
            redraw = new RedrawCheck(this, Options.ExactRedrawAtRandom ? () => chance.Next(every) == 0 : () => Clock.Frame % every == 0);
        }
    }

    public event Action? FrameBegins;
    public event Action? FrameEnded;

    /// <summary>The scene the run began in.</summary>
    public string Scene { get; }

    public PlayOptions Options { get; }
    public HeadlessHost Host { get; }
    public IReadOnlyList<string> Pictures => pictures;

    public void Step(int frames = 1)
    {
        while (frames-- > 0)
        {
            FrameBegins?.Invoke();
            Host.Step();
            FrameEnded?.Invoke();
        }
    }

    public void Wait(double seconds) => Step(FramesIn(seconds));

    public void Until(string what, Func<bool> done, double within = 30)
    {
        for (var left = FramesIn(within); !done(); left--)
        {
            if (left <= 0) throw new TourException($"Waited {within} s in vain until {what}.");
            Step();
        }
    }

    public void Expect(string what, bool holds)
    {
        if (!holds) throw new TourException($"Expected that {what}.");
    }

    /// <summary>The caption of the latest picture, kept or not: where the visit has got to.</summary>
    public string LastCaption { get; private set; } = "the start";

    /// <summary>Saves what the window would show, if this run keeps pictures.</summary>
    public void Picture(string caption)
    {
        LastCaption = caption;
        redraw?.Check();
        if (Options.PictureFolder is not { } folder) return;
        pictures.Add(Path.Combine(folder, $"{pictures.Count + 1:00}-{caption}.png"));
        Host.SavePicture(pictures[^1]);
    }

    /// <summary>Closes the app and opens it again in the same scene.</summary>
    public void Restart()
    {
        Host.Restart();
        Begin();
    }

    /// <summary>How many frames were painted both ways and found the same.</summary>
    public int RedrawChecks => redraw?.Checks ?? 0;

    public void Dispose()
    {
        redraw?.Dispose();
        Host.Dispose();
    }

    private void Begin()
    {
        Screen.Resize(Options.Size.Width, Options.Size.Height);
        AppServices.Start(Scene);
        Host.Open(Scene);
    }

    private static int FramesIn(double seconds) => (int)Math.Round(seconds / Clock.FrameTime);
}
