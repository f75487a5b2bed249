namespace Tavi.Engine;

/// <summary>
/// A global that starts afresh with each <see cref="Runtime"/>, so that nothing leaks from one run to the next.
/// </summary>
public sealed class PerRun<T>(Func<T>? create = null)
{
    private T value = default!;
    private int run = -1;

    public T Value
    {
        get
        {
            if (run != Runtime.RunNumber) Value = create is null ? default! : create();
            return value;
        }
        set => (this.value, run) = (value, Runtime.RunNumber);
    }
}
