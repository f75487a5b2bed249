/*
 * Holds named numbers in two dictionaries, one for the run and one for the visit, and passes them
 * to the client when they are sent. Counters change here through Register and Set, while timers in
 * the same dictionaries are advanced every frame by Update. Register and Set work without consent;
 * SendEvents is where it is checked.
 */
namespace Tavi.Game.Services;

/// <summary>Keeps the app's usage counters and timers, and sends them as design events if the user allows it.</summary>
public sealed partial class AnalyticsManager : Component
{
    private const int MostKeyParts = 5, LongestKeyPart = 64;

    private static readonly PerRun<AnalyticsManager?> Only = new();

    public bool allowDataCollection;
    public AnalyticsClient client = new();

    /// <summary>The one manager. A run that has none yet gets one.</summary>
    public static AnalyticsManager instance =>
        Only.Value ?? Scenes.Persistent.Add("AnalyticsManager").Attach(new AnalyticsManager());

    /// <summary>Entries kept for the whole run.</summary>
    public Dictionary<string, AnalyticsEntry> Persistent { get; } = [];

    /// <summary>The present visit's entries; the level selection sends and clears them.</summary>
    public Dictionary<string, AnalyticsEntry> Temporary { get; } = [];

    /// <summary>
    /// Empty parts count too: "a:b:c:d:e" has five parts and passes, but "a:b:c:d:e:" has an empty
    /// sixth and fails. An empty key gets through the loop as one empty part, hence the last test.
    /// </summary>
    public static bool IsAValidKey(string keyname)
    {
        var parts = 0;
        foreach (var part in keyname.AsSpan().Split(':'))
        {
            if (++parts > MostKeyParts || keyname.AsSpan(part).Length > LongestKeyPart) return false;
        }
        return keyname != "";
    }

    public static void WarnNotValidKey(string keyname) => Log.Warning(
        $"AnalyticsManager: Chave {keyname} não inserida pois não atende aos padrões do {AnalyticsClient.ServiceName}"
        + " (1 a 5 partes separadas por :, até 64 caracteres cada.");

    /// <summary>Adds to a counter. An amount of 0 declares it.</summary>
    public void Register(Dictionary<string, AnalyticsEntry> dictionary, string keyname, float amount)
    {
        // An existing key skips the validity check, and if it names a timer, the amount is added
        // to its seconds.
        if (dictionary.TryGetValue(keyname, out var counter)) counter.value += amount;
        else if (Accepts(keyname)) dictionary[keyname] = new AnalyticsEntry { value = amount };
    }

    /// <summary>Counts one more.</summary>
    public void Register(Dictionary<string, AnalyticsEntry> dictionary, string keyname)
    {
        // Must come before the call below, which creates the missing key.
        NoteIfUndeclared(dictionary, keyname);
        Register(dictionary, keyname, 1);
    }

    public void Set(Dictionary<string, AnalyticsEntry> dictionary, string keyname, float value)
    {
        if (!Accepts(keyname)) return;
        if (value != 0) NoteIfUndeclared(dictionary, keyname);
        // Puts a new entry in place of the old one, so a timer under this key is replaced by a
        // plain counter that no longer advances.
        dictionary[keyname] = new AnalyticsEntry { value = value };
    }

    public void Remove(Dictionary<string, AnalyticsEntry> dictionary, string keyname) => dictionary.Remove(keyname);

    public void ClearTemporary() => Temporary.Clear();

    /// <summary>
    /// Leaves the entries in place, so sending twice without clearing records the same totals
    /// twice.
    /// </summary>
    public void SendEvents(Dictionary<string, AnalyticsEntry> dictionary)
    {
        if (!allowDataCollection) return;
        foreach (var (key, entry) in dictionary) client.RecordDesignEvent(key, entry.value);
        client.Flush();
    }

    public void SendEvents()
    {
        SendEvents(Persistent);
        SendEvents(Temporary);
    }

    protected override void Wake()
    {
        // An instance that fails to claim the slot leaves before reading the consent.
        if (!Only.Claim(this)) return;
        allowDataCollection = Consent.Read();
    }

    private static bool Accepts(string keyname)
    {
        var valid = IsAValidKey(keyname);
        if (!valid) WarnNotValidKey(keyname);
        return valid;
    }

    private static void NoteIfUndeclared(Dictionary<string, AnalyticsEntry> dictionary, string keyname)
    {
        if (!dictionary.ContainsKey(keyname)) Log.Info($"AnalyticsManager: Registering uninitialized variable {keyname}");
    }
}
