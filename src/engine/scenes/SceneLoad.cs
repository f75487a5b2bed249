using System.Diagnostics;

namespace Tavi.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that is ready but not allowed to activate.</summary>
    public const float Ready = 0.9f;

    private readonly long began = Stopwatch.GetTimestamp();
    private Scene? scene;
    private int mostPending = 1;

    internal SceneLoad(string name, bool additive, bool waitForPictures) =>
        (Name, Additive, WaitForPictures) = (name, additive, waitForPictures);

    public string Name { get; }
    public float Progress { get; private set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone => Progress == 1;

    internal bool Additive { get; }
    private bool WaitForPictures { get; }

    /// <summary>Goes on loading; returns the scene once it may open.</summary>
    internal Scene? Advance()
    {
        if (scene is null)
        {
            scene = new Scene(Name);
            Log.Guard(() => Runtime.Current.Options.Scenes[Name](scene), $"the scene '{Name}'");
        }

        var pending = WaitForPictures ? Art.Pending : 0;
        mostPending = Math.Max(mostPending, pending);
        if (pending == 0 && Progress < Ready)
            Log.Info($"The scene {Name} was ready after {Stopwatch.GetElapsedTime(began).TotalMilliseconds:0} ms");
        Progress = MathF.Max(Progress, Ready * (1 - (float)pending / mostPending));
        if (Progress < Ready || !AllowActivation) return null;
        Progress = 1;
        return scene;
    }
}
