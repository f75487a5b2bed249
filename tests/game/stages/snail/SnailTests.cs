/*
 * Plays the snail's stage through its buttons and checks the snail's states, counters and sounds.
 * Each test starts on a fresh visit that the constructor opens at 960 by 720 with the curtain
 * already up, then taps, lets game time run, and reads the live controller through Snail. The
 * waits are part of each test: they decide whether a tap lands during a change or after it.
 */
using Tavi.Director;
using Tavi.Game.Services;
using Tavi.Game.Stages.Snail;

namespace Tavi.Tests.Stages;

public sealed class SnailTests : StageVisit
{
    public SnailTests() : base(SnailScene.Name, new PlayOptions { Size = new(960, 720) }) => play.LetCurtainOpen();

    private static CaracolaController Snail => Scenes.Get<CaracolaController>();

    [Fact]
    public void ItWandersBothWaysAndStaysClearOfTheEdgesAndTheTray()
    {
        // The clear area ends 120 short of the right edge, where the tray lies. The visited area
        // starts with no size, so it can't reach past -2 or 2 until the snail has been on both
        // sides.
        var (clear, visited) = (new Rect(0, 0, Screen.Width - 120, Screen.Height), new Rect());
        for (var second = 0; second < 180; second++)
        {
            play.Wait(1);
            var body = Snail.Get<BoxCollider>().Bounds;
            Assert.All([body.Min, body.Max], corner => Assert.True(clear.Contains(Camera.Main.WorldToScreen(corner))));
            visited = visited.Union(Rect.Around(Snail.Transform.XY, Vec2.Zero));
        }
        Assert.True(visited is { Left: < -2, Right: > 2 }, $"It kept to {visited}.");
    }

    [Fact]
    public void OneTapHidesItAndCountsOnce()
    {
        play.Tap(Snail);
        play.Wait(2);
        play.Tap(Snail);
        Assert.Equal((States.Sleeping, 1), (Snail.State, Counted(Keys.TouchedToHide)));
    }

    [Fact]
    public void TheLeafWakesItAndNothingInterruptsTheMeal()
    {
        play.Tap(Snail);
        play.Wait(2);
        play.Tap("Leaf Button");
        play.Until("it eats", () => Snail.State == States.Eat, within: 2);
        foreach (var button in new[] { "Leaf Button", "Song Button", "Flashlight Button" }) play.Tap(button);
        play.Wait(0.7);
        play.Tap("Flashlight");

        Assert.Equal((States.Eat, 1), (Snail.State, Counted(Keys.LeavesEaten)));
        Assert.False(AudioManager.instance.IsPlaying(AudioTags.Song));
        play.Until("it crawls on", () => Snail.myNavMeshAgent.Velocity != Vec2.Zero, within: 5);
    }

    [Fact]
    public void ASongThatBeganAsItHidDoesNotLeaveItGlidingInItsShell()
    {
        play.Tap(Snail);
        // No wait separates these taps, because the song must start while the snail is still
        // hiding.
        play.Tap("Song Button");
        play.Wait(2);
        Assert.Equal(States.Sleeping, Snail.State);
        play.Tap("Song Button");
        play.Until("it is out again", () => Snail.State == States.Idle, within: 2);
    }

    [Fact]
    public void AToolButtonRestsForHalfASecondAndTheLeverSpringsBackForTheNextSquirt()
    {
        play.Tap("Spray Button");
        play.Tap("Spray Button");
        play.Wait(1);
        var squirts = 0;
        Mixer.Current.ClipStarted += clip => squirts += clip == Clips.Spray ? 1 : 0;
        // The first tap squirts, the second comes at once and is counted without a squirt, and the
        // third, a second later, squirts again: three counts, two clips.
        foreach (var rest in new[] { 0, 1, 0 })
        {
            play.Tap("Spray");
            play.Wait(rest);
        }
        Assert.Equal((3, 2), (Counted(Keys.Sprays), squirts));
    }
}
