/*
 * Plays the music notes game on a headless stage and checks spawning, scoring, limits, pausing and
 * switching off. The constructor builds the stage, subscribes to the game's events and waits until
 * input is allowed, so a test starts from an open curtain with the game still off. Tests then
 * switch the game on, let time run and compare the collected spawns and hits with the analytics
 * counters. xUnit makes a new instance for each test, so these lists start empty.
 */
using Tavi.Game;
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Tests.Services;

public sealed class MusicNotesTests : IDisposable
{
    private const string Keys = "Gameplay:1-Caracola:Music:";
    private static readonly Rect Bounds = new(-13, -6, 13, 6);

    private readonly HeadlessHost host;
    private readonly List<SceneObject> spawned = [];
    private readonly List<string> hit = [];
    private StageSet set = null!;
    private MusicNotesController game = null!;

    public MusicNotesTests()
    {
        // Build runs inside this call and assigns set and game, so the subscriptions below must
        // come after it.
        host = HeadlessHost.Of(Build, AppServices.Start, "1-Caracola");
        game.OnNoteSpawned += spawned.Add;
        game.OnNoteHit += (name, _) => hit.Add(name);
        host.Until("the curtain is open", () => GameState.allowInput);
    }

    private static (float Touched, float Missed) Counts =>
        (Analytics.Snapshot()[Keys + "notes-touched"], Analytics.Snapshot()[Keys + "misses"]);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(NoteController.VerticalDirection.FromBottomToTop, 1, 960)]
    [InlineData(NoteController.VerticalDirection.FromTopToBottom, -1, 1680)]
    public void NotesComeFromOutOfSightAndKeepClearOfTheTray(NoteController.VerticalDirection direction, int sign, int width)
    {
        Screen.Resize(width, 720);
        host.Step();
        List<float> times = [], exits = [];
        game.notes.verticalDirection = direction;
        game.OnNoteSpawned += note =>
        {
            times.Add(Clock.Time);
            // Multiplying by sign folds both directions into one check: a note falling from y =
            // 6.5 has sign -1 and gives -6.5, just as a rising one does from -6.5.
            Assert.True(sign * note.Transform.Position.Y < -5.9f);
        };
        game.OnNoteFled += (_, at) => exits.Add(sign * at.Y);
        game.SetActive(true);
        for (var second = 0; second < 40; second++)
        {
            host.Wait(1);
            Assert.All(game.Transform.Children, note => Assert.InRange(Camera.Main.WorldToScreen(note.XY).X, 199, width - 199));
        }

        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.5, 1.52));
        Assert.All(exits, y => Assert.True(y > Bounds.Top));
        Assert.InRange(game.Transform.Children.Count, 1, 15);
        // No note may get lost: each one spawned has either fled or is still a child of the game.
        Assert.Equal(spawned.Count, exits.Count + game.Transform.Children.Count);
    }

    [Fact]
    public void APressCountsOnceAndNotAtAllOverTheHudOrWithoutNotes()
    {
        host.Tap(Vec2.Zero);
        game.SetActive(true);
        host.Wait(3);
        var note = spawned[0];
        host.Tap(note.Transform.XY);
        // The first tap used the note up, so this one finds nothing to hit and becomes the single
        // miss. The tap made before the game was switched on adds none, or there would be two.
        host.Tap(note.Transform.XY);
        Assert.Equal(((1f, 1f), "1"), (Counts, game.scoreTextUI.Text));
        Assert.Equal([note.Get<SpriteRenderer>().Sprite!.Name], hit);
        Assert.True(note.Transform.LocalScale.X > game.notes.scale);

        set.Canvas.Add("Panel", UiRect.Filling()).HitArea();
        // The panel fills the canvas, so this press lands on the HUD and must leave both counts at
        // 1.
        host.Tap(new(0, 4.9f));
        Assert.Equal((1, 1), Counts);
        host.Wait(0.4f);
        Assert.False(note.Exists);
    }

    [Fact]
    public void APausedGameNeitherSpawnsNorAnswers()
    {
        game.SetActive(true);
        host.Wait(3);
        var before = spawned.Count;
        (GameState.isPaused, Clock.Scale) = (true, 0);
        host.Tap(spawned[0].Transform.XY);
        host.Wait(5);
        Assert.Equal((before, (0f, 0f)), (spawned.Count, Counts));
    }

    [Fact]
    public void ALimitHoldsNewNotesBackUntilOneHasGone()
    {
        game.notes.lifetime.maxActive = 2;
        game.SetActive(true);
        // Long enough for a third note at the usual gaps of at most about 1.5 seconds, so only the
        // limit can hold it back.
        host.Wait(4.9f);
        Assert.Equal(["Note #0", "Note #1"], spawned.Select(note => note.Name));
        host.Until("a third note comes", () => spawned.Count == 3, within: 7);
    }

    [Fact]
    public void SwitchingOffFadesTheNotesHidesTheScoreAndStopsTheClock()
    {
        game.ToggleActive();
        host.Wait(3);
        host.Tap(spawned[0].Transform.XY);
        game.ToggleActive();
        host.Wait(0.2f);
        // The second note is used because the first was hit. An alpha strictly between the ends
        // shows a fade in progress, not a sudden removal.
        Assert.InRange(spawned[1].Get<SpriteRenderer>().Alpha, 0.1, 0.9);
        host.Wait(3);
        Assert.Empty(game.Transform.Children);
        Assert.Equal(("0", false), (game.scoreTextUI.Text, game.scoreTextUI.Object.Active));
        // Only the 3 seconds of play count; the 3.2 seconds waited after switching off would push
        // the value far outside the tolerance.
        Assert.Equal(3.05, Analytics.Snapshot()[Keys + "time-listening"], 0.05);
    }

    [Fact]
    public void ANoteFadingFromTheLastSongIsNotTakenForItsNamesake()
    {
        game.SetActive(true);
        host.Wait(3);
        game.SetActive(false);
        game.SetActive(true);
        host.Step(3);
        host.Tap(spawned[0].Transform.XY);
        // Numbering starts again with each song, so the old fading note and the new one share a
        // name. The tap aimed at the old one must leave the new one active.
        Assert.Equal(spawned[0].Name, spawned[^1].Name);
        Assert.True(spawned[^1].Get<NoteController>().active);
    }

    private void Build(Scene scene)
    {
        set = new StageSet(scene, new StageView(Bounds, 5));
        game = set.Notes();
    }
}
