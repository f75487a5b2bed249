namespace Tavi.Game.Services;

/// <summary>A narration's clip and captions, as stored in JSON for each language.</summary>
public sealed record SyncInfoPreset(string audioKey, List<SyncInfoPresetKeyframe> syncInfoPresetKeyframes);

/// <summary>A stored caption. Its avatar is the name of one of the <see cref="Avatars"/>, or empty.</summary>
public sealed record SyncInfoPresetKeyframe(float keyframe, string text, string avatar = "");
