namespace Tavi.Engine;

/// <summary>
/// Marks run-time state that a copy of a component starts without.
/// A readonly field gets a new, empty instance of its type; any other its default value.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
