using System.Text.RegularExpressions;

namespace Tavi.Engine;

/// <summary>
/// Lists of a rig's parts, with commas between: each a name found anywhere below the rig, a path, a numbered run such as
/// "leg-1..8", or "" for the rig itself.
/// </summary>
public static partial class PartNames
{
    public static IEnumerable<string> Split(string parts) => parts.Split(',', StringSplitOptions.TrimEntries).SelectMany(Expand);

    /// <summary>A part that is missing is an error.</summary>
    public static SceneObject[] Find(SceneObject rig, string parts) => [.. Split(parts).Select(name => FindOne(rig, name))];

    internal static SceneObject FindOne(SceneObject rig, string name) => name == "" ? rig : rig.Part(name);

    private static IEnumerable<string> Expand(string name)
    {
        if (RunPattern().Match(name) is not { Success: true, Groups: var groups }) return [name];
        var (first, last) = (int.Parse(groups[2].Value), int.Parse(groups[3].Value));
        return Enumerable.Range(0, Math.Abs(last - first) + 1).Select(i => $"{groups[1]}{first + i * Math.Sign(last - first)}");
    }

    [GeneratedRegex(@"^(.*?)(\d+)\.\.(\d+)$")]
    private static partial Regex RunPattern();
}
