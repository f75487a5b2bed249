namespace Tavi.Engine;

/// <summary>
/// Code attached to animator states. It is shared by every animator of the graph, so it keeps nothing of its own.
/// </summary>
public abstract class StateBehaviour : Asset
{
    public virtual void Entered(Animator animator, AnimatorState state) { }

    public virtual void Exited(Animator animator, AnimatorState state) { }
}
