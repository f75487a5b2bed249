using SkiaSharp;

namespace Tavi.Engine;

/// <summary>One run of a game, and the order of its frame. A process has one at a time.</summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? current;
    private readonly int frameThread = Environment.CurrentManagedThreadId;

    public Runtime(RuntimeOptions options)
    {
        current?.Dispose();
        (current, Options) = (this, options);
        RunNumber++;
        Clock.Reset();
        Screen.Resize(1280, 720);
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No game is running.");

    public RuntimeOptions Options { get; }
    public InputQueue InputQueue { get; } = new();
    public Painter Painter { get; } = new();
    public bool HasFocus { get; private set; } = true;

    internal static int RunNumber { get; private set; }
    internal static bool IsRealTime => current is { Options.RealTime: true };

    /// <summary>Whether the caller is the thread that runs the frames: the one that began the run.</summary>
    internal static bool IsFrameThread => current?.frameThread == Environment.CurrentManagedThreadId;
    internal HookLists Hooks { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal Reaper Reaper { get; } = new();

    /// <summary>A frame up to its picture. The host may then <see cref="Draw"/>, and must <see cref="EndFrame"/>.</summary>
    public void BeginFrame(float seconds)
    {
        Clock.Advance(seconds);
        Mixer.Current.Advance(Clock.UnscaledDelta);
        Input.Read(InputQueue);
        Hooks.StartNew();
        while (Clock.TakePhysicsStep())
        {
            Hooks.Call(Hook.PhysicsStep);
            Physics.Step();
        }

        Physics.Settle();
        UiPointer.Dispatch();
        Hooks.Call(Hook.Update);

        Scheduler.MakeDueCalls();
        Scheduler.Resume(Wait.Moment.Frame);
        Hooks.Call(Hook.Animate);
        Hooks.Call(Hook.LateUpdate);
        Hooks.Call(Hook.Simulate);
    }

    /// <summary>Paints a window of the size last given to <see cref="Screen.Resize"/>.</summary>
    public void Draw(SKCanvas canvas) => Painter.PaintWindow(canvas);

    /// <summary>Paints only what changed onto the picture that the last call left; see <see cref="Painter.PaintChanges"/>.</summary>
    public Damage DrawChanges(SKCanvas kept) => Painter.PaintChanges(kept);

    public void EndFrame()
    {
        Scheduler.Resume(Wait.Moment.EndOfFrame);
        Reaper.Reap();
        Scenes.ApplyChanges();
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        if (!hasFocus) InputQueue.LiftAll();
        foreach (var listener in Scenes.FindAll<IFocusListener>()) Log.Guard(() => listener.FocusChanged(hasFocus), listener);
    }

    public void Dispose()
    {
        if (current != this) return;
        foreach (var listener in Scenes.FindAll<IQuitListener>()) Log.Guard(listener.Quitting, listener);
        Scenes.CloseAll();
        Painter.Dispose();
        current = null;
    }
}
