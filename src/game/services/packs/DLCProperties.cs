namespace Tavi.Game.Services.DownloadableContentData;

public enum DLCState { Updated, Outdated, Missing }

/// <summary>One pack of the catalogue, as its JSON lays it out.</summary>
public class DLCProperties
{
    /// <summary>The pack's name; for a language pack, its locale.</summary>
    public string tag = "";
    public string displayName = "";

    /// <summary>A local pack's path in the installed folder, or a remote pack's address.</summary>
    public string url = "";
    public int version;
    public uint CRC;
    public string hash = "";
    public bool isLocal;
    public DLCState state;

    /// <summary>The flag picture.</summary>
    public string localIconName = "";
}

/// <summary>A pack record that is a copy of its own.</summary>
public sealed class DLC : DLCProperties
{
    public DLC(DLCProperties other)
    {
        (tag, displayName, url, version, CRC) = (other.tag, other.displayName, other.url, other.version, other.CRC);
        (hash, isLocal, state, localIconName) = (other.hash, other.isLocal, other.state, other.localIconName);
    }
}
