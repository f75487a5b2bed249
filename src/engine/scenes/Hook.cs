namespace Tavi.Engine;

/// <summary>The calls a component gets, named after their methods. Those up to <see cref="Simulate"/> come every frame.</summary>
internal enum Hook
{
    PhysicsStep, Update, Animate, LateUpdate, Simulate,
    Wake, Enabled, Start, Disabled, Destroyed,
}
