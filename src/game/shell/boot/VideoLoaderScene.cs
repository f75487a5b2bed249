using Tavi.Game.Services;

namespace Tavi.Game.Shell;

/// <summary>The moment between the intro and the title in which the video manager is made.</summary>
public static class VideoLoaderScene
{
    public const string Name = "VideoLoader";

    public static void Build(Scene scene)
    {
        Curtain.AddDrapes(UiCanvas.On(Camera.AddMain(scene)));

        // The loader comes first: it must be listening when the manager wakes.
        scene.Add("Video Loader").With(new VideoLoaderController());
        AddManager(scene);
    }

    internal static void AddManager(Scene scene) =>
        scene.Add(nameof(WebVideoManager)).With(new WebVideoManager { manifestInternalList = TextAsset.Load("videos/manifest") });
}
