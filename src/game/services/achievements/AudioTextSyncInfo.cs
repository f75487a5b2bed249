/*
 * Plays one clip and raises each caption as the clip reaches its time. Play starts the clip with
 * its own name as the tag, Update compares the clip's position with the next caption's keyframe,
 * and SoundEnded turns the manager's report for that tag into OnAudioEnded. Start clears isPlaying
 * and may replace the clip and the captions, so Play belongs after it.
 */
namespace Tavi.Game.Services;

/// <summary>One part of a narration: a clip, and the captions that fall due as it plays.</summary>
public sealed partial class AudioTextSyncInfo : Component
{
    public delegate void TextSyncUpdate(string text, Sprite? sprite);

    public delegate void AudioSyncUpdate();

    /// <summary>The clip, and also the tag it plays under.</summary>
    public string audioName = "";

    /// <summary>When set, the clip's name and the captions come from this localized preset.</summary>
    public string localizedPresetKey = "";

    /// <summary>In time order.</summary>
    public List<AudioTextSyncInfoItem> syncInfo = [];

    private ManagedAudio? managedAudio;
    private int currentText;

    public event TextSyncUpdate? OnTextUpdated;
    public event AudioSyncUpdate? OnAudioEnded;

    public bool isPlaying { get; private set; }

    public void Play()
    {
        managedAudio = AudioManager.instance.Play(audioName, audioName);
        isPlaying = true;
        currentText = 0;
    }

    public void Stop()
    {
        // Leaves isPlaying as it is; SoundEnded clears it if the manager reports an end.
        if (audioName != "") AudioManager.instance.Stop(audioName);
    }

    public void LoadFromLocalizedPreset()
    {
        Log.Info("[ACHIEVEMENT] LOAD FROM LOCALIZED PRESET");
        var json = LocalizationManager.Instance.GetResource<TextAsset>(localizedPresetKey)?.Text
            ?? throw new InvalidDataException($"There is no narration preset '{localizedPresetKey}'.");
        Log.Info("[ACHIEVEMENT] " + json);

        var preset = Json.Parse(json, ServiceRecords.Default.SyncInfoPreset);
        // The preset replaces both the clip's name and the whole caption list. During playback a
        // new name would keep SoundEnded from recognising the end of the old clip.
        audioName = preset.audioKey;
        syncInfo = preset.syncInfoPresetKeyframes
            .ConvertAll(each => new AudioTextSyncInfoItem(each.keyframe, each.text, Avatars.Find(each.avatar)));
    }

    protected override void Enabled() => AudioManager.instance.OnAudioEnded += SoundEnded;

    protected override void Disabled() => AudioManager.instance.OnAudioEnded -= SoundEnded;

    protected override void Start()
    {
        isPlaying = false;
        if (localizedPresetKey != "") LoadFromLocalizedPreset();
    }

    protected override void Update()
    {
        if (recordKeyframes) Record();
        if (!isPlaying || managedAudio is null || currentText >= syncInfo.Count) return;

        var caption = syncInfo[currentText];
        // At most one caption falls due per frame: with keyframes 0 and 2.5, the second waits
        // until the clip stands at 2.5. A caption out of order would hold back those after it.
        if (caption.keyframe > managedAudio.audioSrc.Time) return;
        OnTextUpdated?.Invoke(caption.text, caption.sprite);
        currentText++;
    }

    private void SoundEnded(string tag)
    {
        if (!isPlaying || audioName == "" || tag != audioName) return;
        // Cleared before the event, because a handler may stop this clip or play it anew: a
        // further report is then ignored, and a new Play keeps its flag.
        isPlaying = false;
        OnAudioEnded?.Invoke();
    }
}
