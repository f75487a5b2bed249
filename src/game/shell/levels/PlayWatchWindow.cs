/*
 * Builds the window that offers to play a stage or watch its film, and the cinema laid over it for
 * the film. Add makes the pieces first and hands them to a PlayWatchMenu, whose methods become the
 * buttons' actions, so the menu must exist before the buttons. Screen and menu share one
 * VideoTexture. The cinema starts invisible, and HouseLights watches its opacity to decide what
 * the camera sees.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Shell;

/// <summary>The looks of the play-or-watch window and of the screen its films are shown on.</summary>
internal static class PlayWatchWindow
{
    private const float ScreenRim = 14;

    public static void Add(SceneObject canvas, Camera camera)
    {
        camera.Object.With(new VideoPlayer()).With(new LocalizedSoundTrack());
        var window = canvas.AddShade("Play Or Watch", out _);
        var card = window.AddCard(new(780, 480));
        // Subject.All must not be empty, since its first picture fills the frame to begin with.
        var picture = card.Add("Stage Picture", UiRect.Centered(new(370, 370), new(-140, 2))).Turned(-3)
            .Ornament(Subject.All[0].Picture).With(Tweens.Turn(6, 2, Ease.SineInOut).Relative().Looping());

        var texture = new VideoTexture();
        var cinema = window.Add("Cinema", UiRect.Filling()).HitArea().Group(out var cinemaGroup, visible: false);

        // The camera's own night, made opaque: the meadow may then be drawn behind it unseen.
        cinema.Add("House", UiRect.Filling()).Fill(Palette.Night);
        var lights = new HouseLights(camera);
        var screen = cinema.Add("Room", UiRect.Filling(44)).Add("Screen", new UiRect())
            .With(new UiAspectFitter { Aspect = 16f / 9 });
        screen.Add("Blank", UiRect.Filling()).Fill(Palette.Ink);
        screen.Add("Film", UiRect.Filling()).With(new UiVideo(texture));

        // The initialiser runs from top to bottom, so the screen gains Darkening, Error and
        // Progress as children in that order, after Film. Moving these lines changes the order of
        // the children.
        var menu = window.Attach(new PlayWatchMenu
        {
            stageImage = picture.Get<UiImage>(),
            videoCanvas = cinemaGroup,
            houseLights = lights,
            texture = texture,
            disabledVideoImage = screen.Add("Darkening", UiRect.Filling()).Fill(Color.Clear).Get<UiImage>(),
            errorText = AddError(screen),
            progressText = screen.Add("Progress", UiRect.Centered(new(300, 100))).Text("", 64, Palette.Paper).Get<UiText>(),
        });

        // A negative margin carries the rim 14 beyond the screen on each side, which still leaves
        // 30 of the room's margin of 44.
        screen.Add("Rim", UiRect.Filling(-ScreenRim)).Panel(MenuDressing.Art + "screen", 36);

        card.AddButton("Play Button", ButtonFace.Play, new(194, 92), 196, menu.GoToLevel)
            .Object.With(Tweens.Scale(1.06f, 0.8f, Ease.SineInOut).Looping());
        card.AddButton("Watch Button", new(MenuDressing.Art + "television", ButtonColor.Blue, 50), new(194, -106), 152,
            menu.WatchVideo);
        card.AddCloseButton("Close Window", menu.CloseWindow);
        cinema.AddButton("Close Film", ButtonFace.Close, new(-62, -62), ButtonFace.Diameter, menu.CloseVideo, Anchor.TopRight);
        // HouseLights limits the camera to this very layer while the cinema shows, so anything
        // meant to be seen with the film has to be on it.
        cinema.OnLayer(Layers.Named("Cinema")).With(lights);
        camera.Background = Palette.Night;
    }

    private static UiText AddError(SceneObject screen)
    {
        var words = screen.Add("Error", UiRect.Centered(new(820, 120), new(0, -110))).Label("video.error", 36, Palette.Paper);
        words.Add("Sad Cloud", new Vec2(0, 190)).Scaled(1.6f).Ornament(MenuDressing.Art + "sad-cloud")
            .With(new AlphaFollower(words.Get<UiText>()));
        return words.Get<UiText>();
    }

    /// <summary>Shows a picture whenever its words show, for a child who cannot read them.</summary>
    private sealed class AlphaFollower(Renderer leader) : Component
    {
        /// <summary>
        /// Copied in LateUpdate, so that an alpha changed during this frame's Update already
        /// counts.
        /// </summary>
        protected override void LateUpdate() => Object.Opacity = leader.Alpha;
    }
}
