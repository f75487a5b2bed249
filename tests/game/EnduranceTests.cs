/*
 * Looks for leaks by visiting stages again and again and comparing what remains after the first
 * round with what remains after fifty visits. Each visit opens a stage, lets a monkey press about
 * for a while and returns to the level selection, keeping only a weak reference to the scene.
 * Leftovers then counts objects, sounds, event subscribers and managed memory, always measured at
 * the level selection so that the two counts are comparable.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Tavi.Director;
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Tests;

public class EnduranceTests
{
    private static readonly string[] Stages = [.. Tour.SceneNames.Where(name => Tour.Of(name) is StageTour)];

    [Fact]
    public void FiftyVisitsLeaveNoMoreBehindThanTheFirstRound()
    {
        using var play = new Play(LevelSelectionScene.Name);
        var monkey = new Monkey(play) { MayLeave = false };
        List<WeakReference> visited = [];
        // The argument is a running total and not a number of further visits: the second call goes
        // on from the first round and stops once 50 have been made.
        Leftovers Visit(int visits)
        {
            while (visited.Count < visits) visited.Add(RompIn(Stages[visited.Count % Stages.Length], play, monkey));
            play.Wait(5);
            // Log lines pile up in the host and would otherwise count as growing memory.
            play.Host.Infos.Clear();
            return Leftovers.Now();
        }

        // The first round comes first as a warm-up, so whatever a stage loads once and keeps is
        // already in the figures compared against.
        var (first, last) = (Visit(Stages.Length), Visit(50));
        Assert.Equal(first with { Bytes = 0 }, last with { Bytes = 0 });
        // Memory may shrink by any amount but grow by no more than 8 MiB, as garbage collected
        // totals are never quite equal.
        Assert.InRange(last.Bytes - first.Bytes, long.MinValue, 8 << 20);
        // The most recent round is left out because its scenes may still be referred to. Any older
        // scene that survived the collection shows up here by name.
        Assert.Empty(visited.SkipLast(Stages.Length).Select(scene => (scene.Target as Scene)?.Name).OfType<string>());
    }

    /// <summary>Leaves wherever the monkey has got to: in mid-song, in mid-Aha, or paused.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RompIn(string stage, Play play, Monkey monkey)
    {
        Go(stage, play);
        // Only the weak reference leaves this method. Were it inlined, a strong reference to the
        // scene could linger in the caller's frame and keep it alive through the collection.
        var scene = new WeakReference(Scenes.Active);
        monkey.Romp(minutes: 0.25);
        Go(LevelSelectionScene.Name, play);
        return scene;
    }

    private static void Go(string scene, Play play)
    {
        play.Step(2);
        new SceneExit().CloseCurtainOn(scene);
        play.Until($"'{scene}' is open", () => Scenes.Active.Name == scene && GameState.allowInput);
    }

    private sealed record Leftovers(int Objects, int Sounds, int Subscribers, long Bytes)
    {
        public static Leftovers Now() => new(
            Scenes.Open.Sum(scene => scene.Objects(includeInactive: true).Count()),
            Mixer.Current.PlayingCount,
            SubscribersOf(AudioManager.instance) + SubscribersOf(LocalizationManager.Instance),
            GC.GetTotalMemory(forceFullCollection: true));

        /// <summary>
        /// An event declared without accessors stores its handlers in a private delegate field,
        /// which reflection can reach. A field that is null or no delegate counts as 0.
        /// </summary>
        private static int SubscribersOf(object service) => service.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Sum(field => (field.GetValue(service) as Delegate)?.GetInvocationList().Length ?? 0);
    }
}
