/*
 * Checks the curtain that opens and closes a scene, the input lock tied to it, and the loader
 * shown between two scenes. The constructor registers two identical rooms, "Here" and "There", and
 * opens the first behind a shut curtain. Each room is green with a button across the screen, so a
 * counted click proves that input got through and a green pixel betrays a gap. GoToTheLoader
 * closes the curtain towards "There" and stops once the loader is active.
 */
using Tavi.Game;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Tests.Shell;

public sealed class CurtainTests : IDisposable
{
    private readonly HeadlessHost host;
    private int clicks;

    public CurtainTests()
    {
        // Copies the catalogue before adding the rooms, so the shared one stays unchanged while
        // the loader scene remains available.
        var scenes = new Dictionary<string, Action<Scene>>(SceneCatalogue.All) { ["Here"] = BuildRoom, ["There"] = BuildRoom };
        host = new HeadlessHost(new RuntimeOptions { Scenes = scenes });
        AppServices.Start();
        host.Open("Here");
    }

    private static CurtainBehavior Behavior => Scenes.Get<CurtainBehavior>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void InputIsLockedWhileTheCurtainMoves()
    {
        Assert.True(Behavior.IsShut);
        // At 0.8 seconds the curtain is no longer shut but still moving, so the tap must not
        // count.
        host.Wait(0.8f);
        host.Tap(Vec2.Zero);
        Assert.Equal((false, 0, false), (GameState.allowInput, clicks, Behavior.IsShut));

        WaitUntilOpen();
        host.Tap(Vec2.Zero);
        Assert.Equal(1, clicks);

        var sounds = 0;
        AudioManager.instance.OnAudioStarted += _ => sounds++;
        // Keeps the closed curtain in this scene, so that the lock can be checked after the
        // movement has ended.
        Behavior.LoadSceneOnClose = false;
        Behavior.CloseCurtain();
        // The second call must change nothing: it logs the "else" line and starts no second sound.
        Behavior.CloseCurtain();
        host.Wait(3);
        host.Tap(Vec2.Zero);
        Assert.Equal((false, 1, "Here", true), (GameState.allowInput, clicks, Scenes.Active.Name, Behavior.IsShut));
        Assert.Equal(["OpenCurtain", "CloseCurtain", "CloseCurtain - else"], host.Infos.Where(line => line.Contains("Curtain")));
        Assert.Equal(1, sounds);
    }

    /// <summary>
    /// The delays place the menu's lock at and shortly after the moment input returns, where a late
    /// write by the curtain would undo it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    public void AnOpenCurtainDoesNotLiftAMenusLock(float lockedAfter)
    {
        WaitUntilOpen();
        host.Wait(lockedAfter);
        GameState.allowInput = false;
        host.Wait(3);
        Assert.False(GameState.allowInput);
    }

    [Fact]
    public void ACurtainThatStartsOpenedGivesInputBackAtOnceAndForGood()
    {
        Behavior.StartOpened = true;
        host.Step(2);
        Assert.True(GameState.allowInput);
        host.Wait(0.5f);
        host.Tap(Vec2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APausedSceneIsLeftThroughTheLoader()
    {
        WaitUntilOpen();
        (GameState.isPaused, Clock.Scale) = (true, 0);
        GoToTheLoader();
        Assert.Equal((false, 1), (GameState.isPaused, Clock.Scale));

        var (bar, stars) = (Scenes.Get<UiSlider>(), Scenes.Get<SpriteParticleSpawner>());
        host.Wait(0.25f);
        // The gap to full shrinks to 2% per second: after 0.25 s it is 0.02^0.25, about 0.38, so
        // the bar reads about 0.62. It passes 0.99 after roughly 1.18 s, within the 1.1 s still
        // allowed below.
        Assert.Equal(1 - Math.Pow(0.02, 0.25), bar.Value, 0.04);
        Assert.NotEmpty(stars.ParticleHolder.Children);

        host.Until("the next scene opens", () => Scenes.Newest.Name == "There", within: 1.1f);
        Assert.True(bar.Value >= 0.99f);
        Assert.Empty(stars.ParticleHolder.Children);

        WaitUntilOpen();
        Assert.Equal(["There", "Persistent"], Scenes.Open.Select(scene => scene.Name));
        Assert.Equal("There", Scenes.Active.Name);
    }

    [Fact]
    public void TheLoaderWaitsForItsLastParticle()
    {
        GoToTheLoader();
        var straggler = Scenes.Get<SpriteParticleSpawner>().ParticleHolder.Object.Add("Straggler");
        // By now the bar is long past 0.99, so the remaining child is what holds the loader back.
        host.Wait(4);
        Assert.Equal(LoaderScene.Name, Scenes.Newest.Name);
        straggler.Destroy();
        host.Step(3);
        Assert.Equal("There", Scenes.Active.Name);
    }

    [Theory]
    [InlineData(480)]
    [InlineData(840)]
    public void TheLoaderJoinsBothCurtainsWithoutASeam(int width)
    {
        Screen.Resize(width, 360);
        var closed = host.Picture().Pixels;
        // Proves that the reference picture has no green showing through before the loader is
        // compared with it.
        Assert.DoesNotContain(closed, pixel => pixel.Green > 200 && pixel.Red < 30);

        GoToTheLoader();
        AssertShows(closed);
        host.Until("the next scene may open", () => Scenes.Get<UiSlider>().Value >= 0.99f);
        AssertShows(closed);
        host.Until("the next scene opens", () => Scenes.Newest.Name == "There");
        AssertShows(closed);
    }

    private void AssertShows(SkiaSharp.SKColor[] expected)
    {
        using var picture = host.Picture();
        // The room's background is pure green, so a gap shows up strongly in that channel. Up to
        // 100 pixels may differ, which leaves room for small drawing differences.
        Assert.InRange(picture.Pixels.Zip(expected).Count(pair => Math.Abs(pair.First.Green - pair.Second.Green) > 40), 0, 100);
    }

    private void WaitUntilOpen() => host.Until("input is back", () => GameState.allowInput, within: 1.2f);

    private void GoToTheLoader()
    {
        Behavior.TargetSceneName = "There";
        Behavior.CloseCurtain();
        host.Until("the loader shows", () => Scenes.Active.Name == LoaderScene.Name, within: 1.2f);
    }

    private void BuildRoom(Scene scene)
    {
        var camera = Camera.AddMain(scene, 3);
        camera.Background = Color.Hex(0x00ff00);
        UiCanvas.On(camera).Add("Button", UiRect.Filling()).HitArea().Button(() => clicks++);
        Curtain.Add(camera);
    }
}
