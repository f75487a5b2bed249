/*
 * Pairs a list of slots with a dictionary from item to slot. Removal only nulls the slot, so
 * indices held by running walks stay valid, and the gaps are closed when a walk starts with no
 * other under way.
 */
namespace Tavi.Engine;

/// <summary>
/// An ordered list that may change while it is walked. A walk skips what was removed meanwhile and
/// leaves what was added for the next one.
/// </summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T?> items = [];
    private readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);
    private int walks;

    public int Count => places.Count;

    public void Add(T item)
    {
        // A second Add of the same item is ignored and keeps its first place.
        if (places.TryAdd(item, items.Count)) items.Add(item);
    }

    public void Remove(T item)
    {
        if (places.Remove(item, out var place)) items[place] = null;
    }

    public Walk GetEnumerator()
    {
        if (walks == 0 && items.Count > places.Count) CloseGaps();
        walks++;
        return new Walk(this, items.Count);
    }

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } item) continue;
            // With [a, null, c], c moves to slot 1, its place is updated, and the tail is trimmed.
            if (i != kept) items[places[item] = kept] = item;
            kept++;
        }
        items.RemoveRange(kept, items.Count - kept);
    }

    public struct Walk(Roster<T> roster, int end) : IDisposable
    {
        private int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (roster.items[next++] is not { } item) continue;
                Current = item;
                return true;
            }
            return false;
        }

        /// <summary>
        /// foreach calls this; an undisposed walk would block gap closing for good.
        /// </summary>
        public readonly void Dispose() => roster.walks--;
    }
}
