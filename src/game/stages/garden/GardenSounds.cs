using Tavi.Game.Services;

namespace Tavi.Game.Stages.Garden;

/// <summary>Ways to play the garden's effects.</summary>
internal static class GardenSounds
{
    private const float HalfVolume = 0.5f;

    public static void Click() => AudioManager.instance.Play(HudSounds.Button, HalfVolume);

    /// <summary>For what happens by itself, in the background.</summary>
    public static void PlaySoftly(string clip) => AudioManager.instance.Play(clip, AudioTags.Effects, HalfVolume);

    /// <summary>Plays nothing while a sound with that tag is playing; the tag is the clip's name unless given.</summary>
    public static ManagedAudio? PlayAlone(string clip, string? tag = null) =>
        AudioManager.instance.IsPlaying(tag ??= clip) ? null : AudioManager.instance.Play(clip, tag);
}
