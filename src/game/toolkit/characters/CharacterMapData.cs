namespace Tavi.Game.Toolkit;

/// <summary>One named look of a character: a skin and a visibility for each listed part.</summary>
public sealed class CharacterMapData(string name, params CharacterMapData.ChmAction[] actions) : Asset
{
    public enum Visibility { DoNotChange, ForceVisible, ForceInvisible }

    public string Name { get; } = name;
    public IReadOnlyList<ChmAction> Actions { get; } = actions;

    public sealed record ChmAction(string MeshPath, string FrameSkin, Visibility Visibility = Visibility.DoNotChange);
}
