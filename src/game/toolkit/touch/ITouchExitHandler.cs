namespace Tavi.Game.Toolkit;

/// <summary>Told by <see cref="TouchInput"/> that no pointer is on its object any more.</summary>
public interface ITouchExitHandler
{
    void TouchExit(Vec2 t);
}
