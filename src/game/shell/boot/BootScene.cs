/*
 * Puts together the camera, the film's player, the canvas that shows the player's texture, and the
 * loading label. Nothing plays yet: LanguageBundleManager receives the player and the label and
 * runs the scene from there.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Shell;

/// <summary>The first scene: a loading label while the language comes in, then the intro film.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build(Scene scene)
    {
        var camera = Camera.AddMain(scene);
        camera.Background = Palette.Ink;
        var player = camera.Object.Attach(new VideoPlayer { Address = Content.PathOf("videos/intro.mpg") });
        camera.Object.With(new LocalizedSoundTrack());

        var canvas = UiCanvas.On(camera);
        canvas.Add("Film", new UiRect()).With(new UiAspectFitter { Aspect = 16f / 9 }).Fill(Palette.Sky)
            .With(new UiVideo(player.TargetTexture));
        var label = canvas.Add("Loading", UiRect.Centered(new(600, 90))).Label("app.loading", 56, Color.White);

        // Comes last because it needs the player and label made above. It removes the label,
        // starts the film and later loads the scene named here.
        scene.Add(nameof(LanguageBundleManager))
            .With(new LanguageBundleManager { videoPlayer = player, LoadingText = label, nextScene = VideoLoaderScene.Name });
    }
}
