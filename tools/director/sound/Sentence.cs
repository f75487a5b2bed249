using System.Text.RegularExpressions;

namespace Tavi.Director.Sound;

/// <summary>A line of a script: <c>(avatar) Words, with {written|said} where the voice needs another spelling.</c></summary>
public sealed partial record Sentence(string Avatar, string Caption, string Spoken)
{
    public static Sentence Parse(string line)
    {
        var parts = Shape().Match(line).Groups;
        var words = parts["words"].Value;
        return new(parts["avatar"].Value, Respelling().Replace(words, "$1"), Respelling().Replace(words, "$2"));
    }

    [GeneratedRegex(@"^(\((?<avatar>[^)]*)\)\s*)?(?<words>.*)$")]
    private static partial Regex Shape();

    [GeneratedRegex(@"\{([^|}]*)\|([^}]*)\}")]
    private static partial Regex Respelling();
}
