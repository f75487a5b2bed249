namespace Tavi.Engine;

/// <summary>The kinds of value that steer an animator.</summary>
public enum ParameterKind { Trigger, Bool, Int, Float }

/// <summary>A named value that game code sets and transitions test.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Initial);
