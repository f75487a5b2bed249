namespace Tavi.Game.Services.DownloadableContentData;

/// <summary>A catalogue of packs, as its JSON lays it out.</summary>
public class DLCCollectionProperties
{
    public string tag = "";
    public List<DLCProperties> DLCs = [];

    /// <summary>JSON can hold a null where a record should be.</summary>
    internal bool IsSound() => !DLCs.Contains(null!);
}

/// <summary>A catalogue whose records are its own.</summary>
public sealed class DLCCollection : DLCCollectionProperties
{
    public DLCCollection(string tag) => this.tag = tag;

    public DLCCollection(DLCCollectionProperties other) =>
        (tag, DLCs) = (other.tag, [.. other.DLCs.Select(each => new DLC(each))]);

    /// <summary>Null if the text is no catalogue.</summary>
    public static DLCCollection? Parse(string json) =>
        Json.TryParse(json, ServiceRecords.Default.DLCCollectionProperties, out var parsed) && parsed.IsSound() ? new DLCCollection(parsed) : null;

    public DLC? GetDLC(int index) => (DLC?)DLCs.ElementAtOrDefault(index);

    public DLC? GetDLCByTag(string tag) => (DLC?)DLCs.Find(each => each.tag == tag);
}
