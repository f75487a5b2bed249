namespace Tavi.Engine;

/// <summary>The run's colliders and bodies. There are two sets of colliders, which never see each other.</summary>
public static class Physics
{
    public static readonly Vec2 Gravity = new(0, -9.81f);

    private static readonly PerRun<State> Run = new(() => new State());

    /// <summary>The usual set.</summary>
    public static ColliderSet Flat => Run.Value.Flat;

    /// <summary>The set for things thought of as having depth. It is tested in x and y alone, like the other.</summary>
    public static ColliderSet Deep => Run.Value.Deep;

    internal static Simulation Simulation => Run.Value.Simulation;

    internal static void Step()
    {
        var contacts = Run.Value.Contacts;
        Simulation.Step(contacts);
        contacts.NoteTriggers(Flat);
        contacts.NoteTriggers(Deep);
        contacts.Report();
    }

    /// <summary>Once a frame, after its steps.</summary>
    internal static void Settle()
    {
        Simulation.Show(Clock.PhysicsFraction);
        Run.Value.Presses.Dispatch();
    }

    private sealed class State
    {
        public readonly ColliderSet Flat = new(), Deep = new();
        public readonly Simulation Simulation = new();
        public readonly Contacts Contacts = new();
        public readonly Presses Presses = new();
    }
}
