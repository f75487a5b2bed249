/*
 * Sets up the log, window, runtime and sound, shows the first scene's opening picture, then loops
 * until the event pump reports a quit. Each pass handles the waiting events, asks the pacer how
 * many steps are due, and either rests or runs them. What was opened closes in reverse order, so
 * the runtime goes before the window it draws in, and the log goes last.
 */
using System.Diagnostics;
using Tavi.Game;
using static SDL.SDL3;

namespace Tavi.Desktop;

/// <summary>Runs the game in a window until it is closed.</summary>
internal static class DesktopHost
{
    private const int MinimisedRestMs = 200;

    public static void Play(Launch launch)
    {
        Art.WarmUp();
        Precompiler.Begin(typeof(SceneCatalogue).Assembly);
        using var log = new LogWriter(launch.DataFolder, launch.Verbose);
        using var window = new GameWindow(launch.Size, launch.Fullscreen, launch.FullRedraw, launch.OpenGl);
        using var runtime = new Runtime(new RuntimeOptions
        {
            Scenes = SceneCatalogue.All,
            DataFolder = launch.DataFolder,
            DeviceLanguage = Sdl.DeviceLanguage(),
            Seed = Environment.TickCount,
            RealTime = true,
        });
        using var sound = SoundDevice.Open(Mixer.Current);
        window.FitScreen();
        AppServices.Start(launch.Scene);
        Scenes.Load(launch.Scene);
        runtime.EndFrame();
        runtime.BeginFrame(Clock.FrameTime);
        window.Show(runtime);
        runtime.EndFrame();
        Log.Info($"First picture after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
        window.SetIcon();
        Allocator.TidyBetweenScenes();
        Loop(window, runtime);
    }

    private static void Loop(GameWindow window, Runtime runtime)
    {
        var (events, pacer, clock) = (new EventPump(window, runtime), new FramePacer(), Stopwatch.StartNew());
        while (events.Pump())
        {
            var steps = pacer.StepsDue(clock.Elapsed.TotalSeconds);
            // Steps due while minimised are dropped, not run: the pacer has already taken them off
            // what is owed, so the game does not race to catch up afterwards.
            if (window.IsMinimised) Thread.Sleep(MinimisedRestMs);
            else if (steps == 0) SDL_DelayNS((ulong)(pacer.Rest * 1e9));
            else
            {
                // After a stall with three steps due, the logic runs three times but only the last
                // step is painted.
                while (steps-- > 0)
                {
                    runtime.BeginFrame(Clock.FrameTime);
                    if (steps == 0) window.Show(runtime);
                    runtime.EndFrame();
                }
            }
        }
    }
}
