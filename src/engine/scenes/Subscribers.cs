namespace Tavi.Engine;

/// <summary>Raises the events of things that outlive scenes.</summary>
public static class Subscribers
{
    /// <summary>
    /// Calls each handler on its own, so that a fault in one does not keep the news from the rest. A method of a
    /// destroyed component is unsubscribed instead.
    /// </summary>
    public static void Tell<THandler>(ref THandler? handlers, Action<THandler> call) where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            if (handler.Target is Component { Exists: false }) handlers = (THandler?)Delegate.Remove(handlers, handler);
            else Log.Guard(() => call(handler), handler.Target);
        }
    }
}
