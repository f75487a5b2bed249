using System.Text.RegularExpressions;

namespace Tavi.Director.Sound;

/// <summary>One <c>[name] options</c> heading of a source file, with the lines under it.</summary>
public sealed partial record Entry(string Folder, string Name, string Options, List<string> Lines)
{
    /// <summary>All that decides how the clip sounds; comments and blank lines are no part of it.</summary>
    public string Source => string.Join('\n', Lines.Prepend(Options));

    public static List<Entry> ReadAll(string path)
    {
        var entries = new List<Entry>();
        foreach (var (index, line) in File.ReadLines(path).Select(line => line.Trim()).Index())
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            if (Heading().Match(line) is { Success: true } heading)
                entries.Add(new(Path.GetDirectoryName(path)!, heading.Groups[1].Value, heading.Groups[2].Value, []));
            else if (entries.Count > 0 && line[0] != '[')
                entries[^1].Lines.Add(line);
            else
                throw new RecipeException($"{Path.GetFileName(path)}, line {index + 1}: expected a [name], found '{line}'.");
        }
        return entries.Find(entry => entry.Lines.Count == 0) is { } empty
            ? throw new RecipeException($"[{empty.Name}] has nothing under it.")
            : entries;
    }

    [GeneratedRegex(@"^\[(\w[\w ()-]*)\]\s*(.*)$")]
    private static partial Regex Heading();
}
