using System.Reflection;

namespace Tavi.Engine;

/// <summary>Who gets each per-frame hook, in waking order. A component is listed only for hooks it overrides.</summary>
internal sealed class HookLists
{
    private static readonly Hook[] EveryFrame = [Hook.PhysicsStep, Hook.Update, Hook.Animate, Hook.LateUpdate, Hook.Simulate];
    private static readonly Dictionary<Type, Hook[]> Overridden = [];

    private readonly Roster<Component>[] lists = Array.ConvertAll(EveryFrame, _ => new Roster<Component>());
    private readonly Roster<Component> unstarted = new();

    public void Add(Component component)
    {
        unstarted.Add(component);
        foreach (var hook in HooksOf(component.GetType())) lists[(int)hook].Add(component);
    }

    public void Remove(Component component)
    {
        unstarted.Remove(component);
        foreach (var hook in HooksOf(component.GetType())) lists[(int)hook].Remove(component);
    }

    /// <summary>Also starts what those starts create or enable.</summary>
    public void StartNew()
    {
        for (var again = true; again;)
        {
            again = false;
            foreach (var component in unstarted)
            {
                if (!component.IsRunning) continue;
                unstarted.Remove(component);
                again = component.HasStarted = true;
                component.Call(Hook.Start);
            }
        }
    }

    public void Call(Hook hook)
    {
        // The engine's own turns do not wait for Start, so a new object is posed before it is first drawn.
        var needsStart = hook is not (Hook.Animate or Hook.Simulate);
        foreach (var component in lists[(int)hook])
            if (component.IsRunning && (component.HasStarted || !needsStart)) component.Call(hook);
    }

    private static Hook[] HooksOf(Type type) =>
        Overridden.TryGetValue(type, out var hooks) ? hooks : Overridden[type] = Inspect(type);

    private static Hook[] Inspect(Type type) => Array.FindAll(EveryFrame, hook =>
        type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []) is { } method
        && method.DeclaringType != typeof(Component));
}
