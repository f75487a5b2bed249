/*
 * Parses the space-separated words of a recipe into names and values, checking names at once but
 * numbers only when they are read.
 */
using System.Globalization;

namespace Tavi.Director.Sound;

/// <summary>Words such as <c>loop peak=-6 at=0,0.5</c>. A misspelt one is an error, not a silent default.</summary>
public sealed class Settings
{
    private readonly Dictionary<string, string> values = [];

    public Settings(string text, params string[] known)
    {
        foreach (var pair in Words(text).Select(word => word.Split('=', 2)))
        {
            // The caller lists the names it understands, so a typing error stops the recipe here.
            if (!known.Contains(pair[0]))
                throw new RecipeException($"'{pair[0]}' is not one of: {string.Join(", ", known)}.");
            // A bare word such as "loop" is kept with empty text: Has finds it, but Number would
            // throw. A repeated name keeps its last value.
            values[pair[0]] = pair.Length > 1 ? pair[1] : "";
        }
    }

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The invariant culture makes 0.5 mean one half whatever the machine's locale.
    /// </summary>
    public static double Parse(string number) =>
        double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new RecipeException($"'{number}' is not a number.");

    public bool Has(string name) => values.ContainsKey(name);

    public string Text(string name, string otherwise) => values.GetValueOrDefault(name, otherwise);

    public double Number(string name, double otherwise) => values.TryGetValue(name, out var text) ? Parse(text) : otherwise;

    /// <summary>
    /// "0,0.5" gives two numbers; an empty item, as in "0,,1", throws.
    /// </summary>
    public double[] Numbers(string name, double otherwise) =>
        values.TryGetValue(name, out var text) ? [.. text.Split(',').Select(Parse)] : [otherwise];
}
