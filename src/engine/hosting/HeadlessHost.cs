using SkiaSharp;

namespace Tavi.Engine;

/// <summary>
/// Runs a game without a window, on a clock as fast as the machine. Its input takes the same road as a real finger's.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? scratchFolder;

    /// <summary>Without a data folder in the options, the run gets an empty one that is removed afterwards.</summary>
    public HeadlessHost(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        if (options.DataFolder == "")
            options = options with { DataFolder = scratchFolder = Directory.CreateTempSubdirectory("tavi-").FullName };
        Runtime = new Runtime(options);
        Log.Written += Record;
    }

    public Runtime Runtime { get; private set; }
    public InputQueue Pointer => Runtime.InputQueue;
    public List<string> Infos { get; } = [];
    public List<string> Warnings { get; } = [];
    public List<string> Errors { get; } = [];

    /// <summary>A logged error ends the step with an exception, unless this is cleared.</summary>
    public bool FailOnError { get; set; } = true;

    /// <summary>Called in every frame at the moment a window would draw.</summary>
    public Action? Drawing { get; set; }

    /// <summary>A run of one scene, which is awake on return and starts with the first step.</summary>
    public static HeadlessHost Of(Action<Scene> build, Action? startServices = null, string name = "Fixture")
    {
        var host = new HeadlessHost(new RuntimeOptions { Scenes = new Dictionary<string, Action<Scene>> { [name] = build } });
        startServices?.Invoke();
        host.Open(name);
        return host;
    }

    /// <summary>Ends the run and begins another with the same data folder, as closing and reopening the app does.</summary>
    public void Restart() => Runtime = new Runtime(Runtime.Options);

    public void Open(string scene)
    {
        Scenes.Load(scene);
        Scenes.ApplyChanges();
        CheckErrors();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.BeginFrame(Clock.FrameTime);
            Drawing?.Invoke();
            Runtime.EndFrame();
            CheckErrors();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / Clock.FrameTime));

    public void Until(string what, Func<bool> done, float within = 30)
    {
        for (var frames = (int)(within / Clock.FrameTime); !done(); frames--)
        {
            if (frames <= 0) throw new TimeoutException($"Waited {within} s in vain until {what}.");
            Step();
        }
    }

    /// <summary>Puts a finger down on a world point and runs the frame that sees it.</summary>
    public void Press(Vec2 world, int finger = 0)
    {
        Pointer.Press(finger, Camera.Main.WorldToScreen(world));
        Step();
    }

    public void Move(Vec2 world, int finger = 0)
    {
        Pointer.Move(finger, Camera.Main.WorldToScreen(world));
        Step();
    }

    public void Release(int finger = 0)
    {
        Pointer.Release(finger);
        Step();
    }

    /// <summary>A press, a release, and the first frame without a finger.</summary>
    public void Tap(Vec2 world)
    {
        Press(world);
        Release();
        Step();
    }

    /// <summary>What the window would show now.</summary>
    public SKBitmap Picture()
    {
        var bitmap = new SKBitmap(Screen.WindowWidth, Screen.WindowHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        KnownPixels.Add(canvas, bitmap);
        Runtime.Draw(canvas);
        CheckErrors();
        return bitmap;
    }

    public void SavePicture(string pngPath)
    {
        using var picture = Picture();
        Png.Save(picture, pngPath);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Log.Written -= Record;
        if (Directory.Exists(scratchFolder)) Directory.Delete(scratchFolder, recursive: true);
    }

    private void Record(LogLevel level, string line) =>
        (level switch { LogLevel.Info => Infos, LogLevel.Warning => Warnings, _ => Errors }).Add(line);

    private void CheckErrors()
    {
        if (FailOnError && Errors.Count > 0) throw new InvalidOperationException($"Frame {Clock.Frame}: {Errors[0]}");
    }
}
