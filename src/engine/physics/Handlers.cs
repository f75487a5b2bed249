namespace Tavi.Engine;

/// <summary>
/// Hears of contacts, in the physics step. Both sides are told, each on its collider's object and on that of the body
/// carrying it. Triggers need no body: it is enough that one of two overlapping colliders is a trigger.
/// </summary>
public interface IContactHandler;

/// <summary>Told when an overlap with a trigger begins.</summary>
public interface ITriggerEnterHandler : IContactHandler
{
    void TriggerEntered(Collider other);
}

/// <summary>Told in every later physics step of the overlap.</summary>
public interface ITriggerStayHandler : IContactHandler
{
    void TriggerStayed(Collider other);
}

/// <summary>Told when the overlap ends, also when it ends because either collider was disabled or destroyed.</summary>
public interface ITriggerExitHandler : IContactHandler
{
    void TriggerExited(Collider other);
}

/// <summary>Told when two solid colliders strike each other. One of them must be carried by a free body.</summary>
public interface ICollisionHandler : IContactHandler
{
    void Collided(Collider other);
}

/// <summary>Told when the mouse goes down on its object's collider, if that is the nearest of its set there.</summary>
public interface IPressHandler
{
    void Pressed();
}

/// <summary>Told in every later frame of such a press, wherever the mouse has gone.</summary>
public interface IPressDragHandler
{
    void Dragged();
}
