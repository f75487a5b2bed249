/*
 * Collects what happened during a visit and serializes it through source-generated JSON metadata.
 * Watch subscribes to events while the tour plays, and Finish then copies the totals from the
 * mixer and the play. Both can end the visit, but the analytics are captured only the first time.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tavi.Game.Services;

namespace Tavi.Director;

/// <summary>What happened on a tour.</summary>
public sealed class TourReport
{
    private bool visitEnded;

    public List<string> Achievements { get; } = [];

    /// <summary>The entries as the visit ends, before the level selection clears them.</summary>
    public SortedDictionary<string, float> Analytics { get; private set; } = [];

    public List<string> Clips { get; } = [];
    public List<string> Warnings { get; } = [];
    public List<string> Errors { get; } = [];

    [JsonIgnore]
    public List<string> Pictures { get; } = [];

    /// <summary>Frames painted both ways and found the same.</summary>
    [JsonIgnore]
    public int RedrawChecks { get; private set; }

    /// <summary>
    /// Computed from the two lists on each enumeration, and left out of the JSON because they are
    /// already written there.
    /// </summary>
    [JsonIgnore]
    public IEnumerable<string> Faults => Errors.Concat(Warnings);

    public string ToJson() => JsonSerializer.Serialize(this, ReportLayout.Default.TourReport);

    internal void Watch(Play play)
    {
        // Without a manager in the scene nothing is subscribed and Achievements stays empty.
        // Unlocks before this call are missed too.
        Scenes.Find<AchievmentManager>()?.OnAchievmentUnlocked += icon =>
        {
            if (!Achievements.Contains(icon.AchievmentName)) Achievements.Add(icon.AchievmentName);
        };
        play.FrameEnded += () =>
        {
            if (Scenes.Active.Name != play.Scene) EndVisit();
        };
    }

    internal void Finish(Play play)
    {
        // Takes the snapshot now if the tour never left its scene; otherwise this does nothing.
        EndVisit();
        Clips.AddRange(Mixer.Current.PlayedClips);
        Warnings.AddRange(play.Host.Warnings);
        Errors.AddRange(play.Host.Errors);
        Pictures.AddRange(play.Pictures);
        RedrawChecks = play.RedrawChecks;
    }

    private void EndVisit()
    {
        // FrameEnded keeps calling this after the scene changes, and a second snapshot would
        // replace the entries with the cleared ones.
        if (visitEnded) return;
        visitEnded = true;
        Analytics = Game.Services.Analytics.Snapshot();
    }
}

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true)]
[JsonSerializable(typeof(TourReport))]
internal sealed partial class ReportLayout : JsonSerializerContext;
