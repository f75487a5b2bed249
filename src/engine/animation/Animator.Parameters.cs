namespace Tavi.Engine;

public sealed partial class Animator
{
    /// <summary>A trigger taken in this step. It still reads as set, so that every layer can answer it.</summary>
    internal const float UsedTrigger = 2;

    private readonly float[] parameters = [.. graph.Parameters.Select(parameter => parameter.Initial)];

    public IReadOnlyList<AnimatorParameter> Parameters => Graph.Parameters;

    /// <summary>The trigger stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Parameter(name, ParameterKind.Trigger) = 1;

    public void ResetTrigger(string name) => Parameter(name, ParameterKind.Trigger) = 0;

    public void ResetTriggers()
    {
        for (var i = 0; i < parameters.Length; i++)
            if (Parameters[i].Kind == ParameterKind.Trigger) parameters[i] = 0;
    }

    public void SetBool(string name, bool value) => Parameter(name, ParameterKind.Bool) = value ? 1 : 0;

    public bool GetBool(string name) => Parameter(name, ParameterKind.Bool) != 0;

    public void SetInt(string name, int value) => Parameter(name, ParameterKind.Int) = value;

    public void SetFloat(string name, float value) => Parameter(name, ParameterKind.Float) = value;

    private void ClearUsedTriggers()
    {
        for (var i = 0; i < parameters.Length; i++)
            if (parameters[i] == UsedTrigger && Parameters[i].Kind == ParameterKind.Trigger) parameters[i] = 0;
    }

    private ref float Parameter(string name, ParameterKind kind)
    {
        var index = Graph.IndexOfParameter(name);
        if (index < 0 || Parameters[index].Kind != kind) throw Missing($"{kind} parameter", name);
        return ref parameters[index];
    }
}
