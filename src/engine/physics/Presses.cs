/*
 * Remembers the collider picked in each set when the mouse goes down, and sends the frames in
 * which it is held to those same two, until a frame with the mouse up forgets them.
 */
namespace Tavi.Engine;

/// <summary>Hands the mouse's press, and the drag that follows, to the nearest collider of each set.</summary>
internal sealed class Presses
{
    private Collider? flat, deep;

    public void Dispatch()
    {
        if (Input.MouseDown && Camera.FindMain() is { } camera)
        {
            var point = camera.ScreenToWorld(Input.MousePosition);
            (flat, deep) = (Physics.Flat.TopAt(point), Physics.Deep.TopAt(point));
            // An object with colliders in both sets would otherwise hear of one press twice.
            if (deep?.Object == flat?.Object) deep = null;
            Tell<IPressHandler>(static handler => handler.Pressed());
        }
        else if (Input.MouseHeld)
        {
            Tell<IPressDragHandler>(static handler => handler.Dragged());
        }
        else
        {
            flat = deep = null;
        }
    }

    private void Tell<THandler>(Action<THandler> deliver) where THandler : class
    {
        flat?.Object.Send(deliver);
        deep?.Object.Send(deliver);
    }
}
