using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tavi.Engine;

/// <summary>Plain records to and from JSON: public fields and properties by their own names, enumerations as numbers.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    public static string Write<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Compact);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Parse<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text.AsSpan().TrimStart('\uFEFF'), Compact) ?? throw new JsonException("Found null.");

    public static bool TryParse<T>(string text, [NotNullWhen(true)] out T? value) where T : class
    {
        try
        {
            value = Parse<T>(text);
            return true;
        }
        catch (JsonException)
        {
            value = null;
            return false;
        }
    }

    /// <summary>Reads a file the game wrote. Null if it is missing, or damaged, in which case it is set aside.</summary>
    public static T? Load<T>(string path, Predicate<T>? isSound = null) where T : class
    {
        if (SafeFile.ReadRecord(path) is not { } text)
            return null;
        if (TryParse<T>(text, out var value) && isSound?.Invoke(value) != false)
            return value;

        SafeFile.SetAside(path);
        return null;
    }

    public static bool Save<T>(string path, T value, bool indented = false) => SafeFile.WriteText(path, Write(value, indented));
}
