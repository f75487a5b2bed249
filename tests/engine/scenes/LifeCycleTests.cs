/*
 * Checks when components are woken, started, updated and destroyed, and how routines, delayed
 * calls and scene loads fit into the frame. Spy writes a line for each hook into a list, and the
 * tests compare that sequence after advancing the host. Taken empties the list as it reads it, so
 * each comparison covers only what happened since the last one. Spies whose own hooks do not
 * matter are given a separate list.
 */
namespace Tavi.Tests.Engine;

public class LifeCycleTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void ASceneWakesWholeInHierarchyOrderAndInactiveObjectsWait()
    {
        SceneObject late = null!;
        using var host = HeadlessHost.Of(scene =>
        {
            var first = scene.Add("a");
            scene.Add("c").With(new Spy(calls));
            // c gets its spy before a does, yet a wakes first, because the order follows the
            // hierarchy. a finds c in its Wake only if the whole scene is built before anything
            // wakes.
            first.With(new Spy(calls) { OnWake = () => calls.Add($"sees {Scenes.FindObject("c")}") }).Add("b").With(new Spy(calls));
            late = scene.Add("d").Inactive().With(new Spy(calls));
        });
        Assert.Equal("a Wake, sees c, a Enabled, b Wake, b Enabled, c Wake, c Enabled", Taken());

        host.Step();
        Assert.Equal("a Start, b Start, c Start, a Update, b Update, c Update", Taken());
        // Activation wakes the object at once, without a step.
        late.Active = true;
        Assert.Equal("d Wake, d Enabled", Taken());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameEvenInMidWalk()
    {
        using var host = HeadlessHost.Of(scene => { });
        var (a, b) = (Scenes.Active.Add("a"), Scenes.Active.Add("b"));
        a.With(new Spy(calls) { OnUpdate = () => b.Destroy() });
        b.With(new Spy(calls));
        // Objects in a running scene wake as soon as a component is attached, so those entries are
        // thrown away here.
        Taken();

        host.Step();
        // b is marked before its turn in the walk and still gets its update; only then is it
        // disabled and destroyed.
        Assert.Equal("a Start, b Start, a Update, b Update, b Disabled, b Destroyed", Taken());
        Assert.False(b.Exists);
        Assert.Null(Scenes.FindObject("b"));
    }

    [Fact]
    public void AFaultIsLoggedAndTheFrameGoesOn()
    {
        using var host = HeadlessHost.Of(scene => scene.Add("a")
            .With(new Spy([]) { OnUpdate = () => throw new InvalidOperationException("oops") }).With(new Spy(calls)));
        // An error is what this test provokes, so the host must not treat it as a failure.
        host.FailOnError = false;
        host.Step();
        Assert.Contains("a Update", calls);
        Assert.Contains("oops", Assert.Single(host.Errors));
    }

    [Fact]
    public void RoutinesOutliveDisablingButNotDeactivation()
    {
        using var host = HeadlessHost.Of(scene => { });
        var spy = Scenes.Active.Add("a").Attach(new Spy([]));
        var ticks = 0;
        IEnumerable<Wait> Tick()
        {
            while (++ticks > 0) yield return Wait.Seconds(0.5f);
        }

        // Run carries the routine to its first yield at once, which makes ticks 1. In the
        // following second it resumes at 0.5 and 1, which makes 3, although the component is
        // disabled.
        spy.Run(Tick());
        Assert.Equal(1, ticks);
        spy.IsEnabled = false;
        host.Wait(1);
        Assert.Equal(3, ticks);

        // Deactivating the object ends the routine, and activating it again does not bring it
        // back.
        spy.Object.Active = false;
        spy.Object.Active = true;
        host.Wait(1);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void DelayedCallsUseScaledTimeCancelByNameAndDieWithTheirComponent()
    {
        using var host = HeadlessHost.Of(scene => { });
        var spy = Scenes.Active.Add("a").Attach(new Spy([]));
        void Ping() => calls.Add("ping");
        void Pong() => calls.Add("pong");
        // The first call comes after 0.5 s and the next ones 1 s apart, so two scaled seconds hold
        // those at 0.5 and 1.5. The one due at 2.5 must be lost when the component is removed.
        spy.Repeat(0.5f, 1, Ping);
        spy.After(1, Pong);
        spy.CancelCalls(nameof(Pong));

        Clock.Scale = 0;
        host.Wait(2);
        Assert.Empty(calls);
        Clock.Scale = 1;
        host.Wait(2);
        Assert.Equal("ping, ping", Taken());
        spy.Remove();
        host.Wait(2);
        Assert.Empty(calls);
    }

    [Fact]
    public void AHeldBackLoadRestsAtNineTenthsAndIsAnnouncedWhenTheLoaderGoes()
    {
        using var host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = new Dictionary<string, Action<Scene>>
            {
                ["Loader"] = scene => scene.Add("keeper").With(new Spy([])),
                ["Stage"] = scene => scene.Add("s").With(new Spy(calls)),
            },
        });
        host.Open("Loader");
        Scenes.GetObject("keeper").OutliveScene();
        Scenes.ActiveChanged += scene => calls.Add($"now {scene.Name}");
        var load = Scenes.LoadAsync("Stage", additive: true);
        // Holding activation back stops progress at 0.9, and nothing in the new scene wakes until
        // it is allowed.
        load.AllowActivation = false;
        host.Step(5);
        Assert.Equal(0.9f, load.Progress);
        Assert.Empty(calls);

        load.AllowActivation = true;
        Scenes.Unload(Scenes.Active);
        host.Step();
        // The new scene wakes before it is announced as active. Start is missing because it does
        // not run in the step that activates the scene.
        Assert.Equal("s Wake, s Enabled, now Stage", Taken());
        Assert.True(load.IsDone);
        Assert.NotNull(Scenes.FindObject("keeper"));
    }

    private string Taken()
    {
        var taken = string.Join(", ", calls);
        calls.Clear();
        return taken;
    }

    private sealed class Spy(List<string> calls) : Component
    {
        public Action? OnWake, OnUpdate;

        protected override void Wake() => Note(nameof(Wake), OnWake);
        protected override void Enabled() => Note(nameof(Enabled));
        protected override void Start() => Note(nameof(Start));
        protected override void Update() => Note(nameof(Update), OnUpdate);
        protected override void Disabled() => Note(nameof(Disabled));
        protected override void Destroyed() => Note(nameof(Destroyed));

        /// <summary>
        /// The line is written before the action runs, so whatever the action logs comes after its
        /// hook.
        /// </summary>
        private void Note(string hook, Action? then = null)
        {
            calls.Add($"{Name} {hook}");
            then?.Invoke();
        }
    }
}
