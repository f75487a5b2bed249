/*
 * Queues doomed components and objects until Reap, which first moves the delayed objects now due
 * into the main queue.
 */
namespace Tavi.Engine;

/// <summary>Carries out destructions at the end of the frame.</summary>
internal sealed class Reaper
{
    private readonly PriorityQueue<SceneObject, double> later = new();
    private readonly Queue<SceneObject> objects = new();
    private readonly Queue<Component> components = new();

    public void Doom(Component component) => components.Enqueue(component);

    public void Doom(SceneObject target, float delay)
    {
        // A zero or negative delay skips the timed queue.
        if (delay > 0) later.Enqueue(target, Clock.Now + delay);
        else objects.Enqueue(target);
    }

    public void Reap()
    {
        while (later.TryPeek(out _, out var due) && due <= Clock.Now + Maths.Tolerance) objects.Enqueue(later.Dequeue());
        // Ending things may doom more, so this repeats until both queues are empty, within the
        // same Reap.
        while (objects.Count + components.Count > 0)
        {
            while (components.TryDequeue(out var component)) component.Object.Detach(component);
            while (objects.TryDequeue(out var target)) target.DestroyNow();
        }
    }
}
