/*
 * Keeps one combined delegate per event name, so triggering a name calls its listeners in the
 * order they were added, and an unknown name does nothing.
 */
namespace Tavi.Game.Shell;

/// <summary>The base of a hub of events known by name.</summary>
public abstract class AbstractEventManager : Component
{
    private readonly Dictionary<string, Action?> eventDictionary = [];

    public void StartListening(string eventName, Action listener) =>
        eventDictionary[eventName] = eventDictionary.GetValueOrDefault(eventName) + listener;

    public void StopListening(string eventName, Action listener)
    {
        // Removing the last listener leaves a null entry, which TriggerEvent passes over.
        if (eventDictionary.ContainsKey(eventName)) eventDictionary[eventName] -= listener;
    }

    public void TriggerEvent(string eventName) => eventDictionary.GetValueOrDefault(eventName)?.Invoke();
}
