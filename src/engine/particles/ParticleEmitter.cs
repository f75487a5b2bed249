namespace Tavi.Engine;

/// <summary>Throws out small pictures, picked at random. Playing and stopping also reach the emitters below it.</summary>
public sealed partial class ParticleEmitter(Sprite picture, params Sprite[] morePictures) : Renderer
{
    private readonly Sprite[] pictures = [picture, .. morePictures];

    [NotCopied] private readonly List<Particle> particles = [];
    [NotCopied] private Phase phase;
    private float cycleTime, owed;

    private enum Phase { Stopped, Starting, Emitting, RunningOut }

    public int Count => particles.Count;

    public bool IsEmitting => phase is Phase.Starting or Phase.Emitting;

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a cycle's last particle has died.</summary>
    public bool IsPlaying => phase != Phase.Stopped;

    public bool IsStopped => !IsPlaying;

    /// <summary>Whether it or an emitter below it has particles, or has more to come.</summary>
    public bool IsAlive => AnyAlive(Object);

    /// <summary>Begins a cycle unless one is under way. The first particles are born just before this frame is drawn.</summary>
    public void Play() => Each(Object, static emitter => emitter.Begin());

    /// <summary>Ends the emission; the particles in the air live on.</summary>
    public void Stop() => Each(Object, static emitter => emitter.phase = Phase.Stopped);

    protected override void Enabled()
    {
        if (PlayOnEnable) Begin();
    }

    protected override void Disabled()
    {
        phase = Phase.Stopped;
        particles.Clear();
    }

    private protected override void Simulate()
    {
        if (IsStopped && Count == 0) return;
        FindObstacles();
        if (phase == Phase.Starting) StartCycle();
        Step(Clock.Delta);
        MeasureBounds();
        ReportHits();
    }

    private static void Each(SceneObject root, Action<ParticleEmitter> visit)
    {
        for (var i = 0; i < root.Components.Count; i++)
            if (root.Components[i] is ParticleEmitter emitter) visit(emitter);
        for (var i = 0; i < root.Transform.Children.Count; i++) Each(root.Child(i), visit);
    }

    private static bool AnyAlive(SceneObject root)
    {
        for (var i = 0; i < root.Components.Count; i++)
            if (root.Components[i] is ParticleEmitter { IsEmitting: true } or ParticleEmitter { Count: > 0 }) return true;
        for (var i = 0; i < root.Transform.Children.Count; i++)
            if (AnyAlive(root.Child(i))) return true;
        return false;
    }

    private void Begin()
    {
        if (IsEnabled && Object.IsLive && !IsEmitting) phase = Phase.Starting;
    }

    private void StartCycle()
    {
        const float PrewarmStep = 0.1f;

        // A stream's first particle comes at once, so that even a slow one answers a touch.
        (phase, cycleTime, owed) = (Phase.Emitting, 0, Rate > 0 && Burst == 0 ? 1 : 0);
        EmitBurst();
        for (var warmed = 0f; Prewarm && warmed < Lifetime.Max; warmed += PrewarmStep) Step(PrewarmStep);
    }

    private void Step(float seconds)
    {
        MoveAll(seconds);
        if (phase == Phase.Emitting) Emit(seconds);
        if (phase == Phase.RunningOut && Count == 0) phase = Phase.Stopped;
    }

    private void Emit(float seconds)
    {
        owed += Rate * (Loop ? seconds : Maths.Clamp(Duration - cycleTime, 0, seconds));
        // Each gets the head start it would have had between two frames, or a fast stream would come in clumps.
        for (; owed >= 1; owed--) Spawn(Rng.Value, headStart: MathF.Min((owed - 1) / MathF.Max(Rate, 1), seconds));

        cycleTime += seconds;
        if (cycleTime < Duration) return;
        if (!Loop)
        {
            phase = Phase.RunningOut;
        }
        else if (Duration > 0)
        {
            cycleTime %= Duration;
            EmitBurst();
        }
    }

    private void EmitBurst()
    {
        // Each takes its own slice of the fan: left to chance, a burst looks lopsided.
        for (var i = 0; i < Burst; i++) Spawn((i + Rng.Value) / Burst, headStart: 0);
    }
}
