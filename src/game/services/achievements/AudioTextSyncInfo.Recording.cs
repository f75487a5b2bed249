/*
 * Adds keyboard timing to a narration part while recordKeyframes is set. Update then calls Record
 * each frame, whose keys play the clip, stamp its current time into syncInfo, or reset.
 * GenerateJSONString writes the list in the form that LoadFromLocalizedPreset reads.
 */
namespace Tavi.Game.Services;

// An aid for timing captions against a real recording: P plays, space stamps the next caption, R starts over.
public sealed partial class AudioTextSyncInfo
{
    /// <summary>
    /// Append inserts captions without text, and its reset empties the whole list. Overwrite keeps
    /// the texts and changes only their times.
    /// </summary>
    public enum SyncToolBehavior { Append, Overwrite }

    public bool recordKeyframes;
    public SyncToolBehavior Mode;

    private int lastRecorded;

    public string SavedJSON { get; private set; } = "";

    public void GenerateJSONString()
    {
        var keyframes = syncInfo.ConvertAll(it => new SyncInfoPresetKeyframe(it.keyframe, it.text, it.sprite?.Name ?? ""));
        SavedJSON = Json.Write(new SyncInfoPreset(audioName, keyframes), ServiceRecords.Default.SyncInfoPreset);
        Log.Info(SavedJSON);
    }

    private void Record()
    {
        if (Input.KeyDown(Key.P)) Play();
        if (Input.KeyDown(Key.R)) ResetRecording();
        if (Input.KeyDown(Key.Space) && managedAudio?.audioSrc is { IsPlaying: true } source) Stamp(source.Time);
    }

    private void ResetRecording()
    {
        if (Mode == SyncToolBehavior.Append) syncInfo.Clear();
        else Retime(0, 0);
        lastRecorded = 0;
        Stop();
    }

    private void Stamp(float time)
    {
        // Counted up first, so the first stamp goes to caption 1, and caption 0 keeps its time. In
        // an empty list, Math.Min brings Append's first insertion down to 0.
        lastRecorded++;
        if (Mode == SyncToolBehavior.Overwrite) Retime(lastRecorded, time);
        else syncInfo.Insert(Math.Min(lastRecorded, syncInfo.Count), new AudioTextSyncInfoItem(time, ""));
    }

    private void Retime(int caption, float time)
    {
        // Stamps beyond the last caption are ignored.
        if (caption < syncInfo.Count) syncInfo[caption] = syncInfo[caption] with { keyframe = time };
    }
}
