namespace Tavi.Engine;

/// <summary>Small values that outlive the run. Every change is written to the data folder at once.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly PerRun<Values> Stored = new(() => Json.Load(FilePath, EngineRecords.Default.Values) ?? new Values());

    private static string FilePath => Path.Join(App.DataFolder, FileName);

    public static bool Has(string key) => Stored.Value.numbers.ContainsKey(key) || Stored.Value.texts.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Stored.Value.numbers.GetValueOrDefault(key, fallback);

    public static string GetString(string key, string fallback = "") => Stored.Value.texts.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => SetInts((key, value));

    /// <summary>Stores numbers that belong together in one write, so that a crash keeps all of them or none.</summary>
    public static void SetInts(params ReadOnlySpan<(string Key, int Value)> entries)
    {
        foreach (var (key, value) in entries)
        {
            Stored.Value.texts.Remove(key);
            Stored.Value.numbers[key] = value;
        }
        Save();
    }

    public static void SetString(string key, string value)
    {
        Stored.Value.numbers.Remove(key);
        Stored.Value.texts[key] = value;
        Save();
    }

    public static void Delete(string key)
    {
        if (Stored.Value.numbers.Remove(key) || Stored.Value.texts.Remove(key))
            Save();
    }

    private static void Save() => Json.Save(FilePath, Stored.Value, EngineRecords.Default.Values, indented: true);

    internal sealed class Values
    {
        public Dictionary<string, int> numbers = [];
        public Dictionary<string, string?> texts = [];
    }
}
