using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tavi.Engine;

/// <summary>
/// Plain records to and from JSON: public fields and properties by their own names, enumerations as numbers.
/// Each record's layout is written out when the game is built, by a context such as <see cref="EngineRecords"/>, so
/// that no code is generated while it runs.
/// </summary>
public static class Json
{
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonWriterOptions Indented = Compact with { Indented = true, NewLine = "\n" };

    public static string Write<T>(T value, JsonTypeInfo<T> layout, bool indented = false)
    {
        using var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text, indented ? Indented : Compact))
            JsonSerializer.Serialize(writer, value, layout);
        return System.Text.Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length);
    }

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Parse<T>(string text, JsonTypeInfo<T> layout) where T : class =>
        JsonSerializer.Deserialize(text.AsSpan().TrimStart('\uFEFF'), layout) ?? throw new JsonException("Found null.");

    public static bool TryParse<T>(string text, JsonTypeInfo<T> layout, [NotNullWhen(true)] out T? value) where T : class
    {
        try
        {
            value = Parse(text, layout);
            return true;
        }
        catch (JsonException)
        {
            value = null;
            return false;
        }
    }

    /// <summary>Reads a file the game wrote. Null if it is missing, or damaged, in which case it is set aside.</summary>
    public static T? Load<T>(string path, JsonTypeInfo<T> layout, Predicate<T>? isSound = null) where T : class
    {
        if (SafeFile.ReadRecord(path) is not { } text)
            return null;
        if (TryParse(text, layout, out var value) && isSound?.Invoke(value) != false)
            return value;

        SafeFile.SetAside(path);
        return null;
    }

    public static bool Save<T>(string path, T value, JsonTypeInfo<T> layout, bool indented = false) =>
        SafeFile.WriteText(path, Write(value, layout, indented));
}
