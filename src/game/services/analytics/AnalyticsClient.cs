using System.Text;
using System.Text.Json.Serialization;

namespace Tavi.Game.Services;

/// <summary>Keeps design events as lines of JSON in the data folder, and posts them to an address if one is set.</summary>
public sealed partial class AnalyticsClient
{
    public const string ServiceName = "AnalyticsClient";
    public const string FileName = "analytics.jsonl";

    private readonly List<DesignEvent> waiting = [];

    /// <summary>Where each batch of events is posted as a JSON array; empty for nowhere.</summary>
    public string address = "";

    /// <summary>The oldest lines give way so that the file never grows beyond this.</summary>
    public int mostFileBytes = 256 * 1024;

    public static string FilePath => Path.Join(App.DataFolder, FileName);

    public void RecordDesignEvent(string name, float value) =>
        waiting.Add(new DesignEvent(name, float.IsFinite(value) ? value : 0));

    /// <summary>Writes and posts what has been recorded. The post runs on its own and is not retried.</summary>
    public void Flush()
    {
        if (waiting.Count == 0) return;

        var lines = string.Concat(waiting.Select(each => Json.Write(each, Layouts.Default.DesignEvent) + "\n"));
        // The file never grows past its limit; one far beyond it is not ours to read.
        var kept = SafeFile.Read(FilePath, 4L * mostFileBytes);
        SafeFile.Write(FilePath, Newest([.. WholeLines(kept), .. Encoding.UTF8.GetBytes(lines)]));
        if (address != "") WebCall.PostJson(address, Json.Write(waiting, Layouts.Default.ListDesignEvent));
        waiting.Clear();
    }

    private static ReadOnlySpan<byte> WholeLines(ReadOnlySpan<byte> text) => text[..(text.LastIndexOf((byte)'\n') + 1)];

    private byte[] Newest(byte[] lines) =>
        lines.Length <= mostFileBytes ? lines : lines[(Array.IndexOf(lines, (byte)'\n', lines.Length - mostFileBytes - 1) + 1)..];

    private sealed record DesignEvent(string name, float value);

    [JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(List<DesignEvent>))]
    private sealed partial class Layouts : JsonSerializerContext;
}
