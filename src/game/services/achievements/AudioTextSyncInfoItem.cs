namespace Tavi.Game.Services;

/// <summary>A caption, due so many seconds into its clip. Without a sprite, the avatar stays as it is.</summary>
public sealed record AudioTextSyncInfoItem(float keyframe, string text, Sprite? sprite = null);
