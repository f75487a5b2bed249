/*
 * Keeps the list of clips that can be played by name, loading a clip's data when it is listed and
 * unloading it when it is dropped. The preload methods gather clips by path, folder or package and
 * all end in Register. The tag stored here selects clips for unloading and marks speech; it is
 * separate from the tag a sound is played under.
 */
namespace Tavi.Game.Services;

public sealed partial class AudioManager
{
    private readonly List<taggedAudioClip> loadedClips = [];

    /// <summary>The clips that can be played by name, in registration order.</summary>
    public IReadOnlyList<taggedAudioClip> LoadedClips => loadedClips;

    public void Preload(string AudioClipPath)
    {
        if (ClipLibrary.At(AudioClipPath) is { } clip)
            PreloadClip(clip);
        else
            Log.Error($"[AUDIOMANAGER] Could not preload the audio clip in the path {AudioClipPath}");
    }

    public void PreloadAll() => RegisterAll(ClipLibrary.All, "Could not find any audio clips");

    public void PreloadAllNonStreaming() =>
        RegisterAll(ClipLibrary.All, "Could not preload any audio clips", clip => !clip.IsStreaming);

    public void PreloadAllFromPath(string path) =>
        RegisterAll(ClipLibrary.Under(path), $"Could not find any audio clips in the given path: {path}");

    public void PreloadAllFromAssetBundle(Package? bundle, string tag)
    {
        foreach (var clip in bundle is null ? [] : ClipLibrary.In(bundle))
            Register(clip, tag);
        // Announced even when the bundle is null and nothing was registered, so listeners hear of
        // the tag either way.
        Announce(ref OnAudioBundleLoaded, tag);
    }

    public void PreloadClip(AudioClip clip) => Register(clip, "");

    public void UnloadAllByTag(string tag) => Unload(entry => entry.tag == tag);

    public void UnloadAll() => Unload(_ => true);

    private void RegisterAll(IReadOnlyList<AudioClip> clips, string errorWhenNone, Func<AudioClip, bool>? filter = null)
    {
        // Tests the list before filtering: if every clip is streaming, PreloadAllNonStreaming
        // registers nothing and logs no error.
        if (clips.Count == 0)
            Log.Error($"[AUDIOMANAGER] {errorWhenNone}");
        foreach (var clip in filter == null ? clips : clips.Where(filter))
            PreloadClip(clip);
    }

    private void Register(AudioClip clip, string tag)
    {
        // The first registration wins: a clip listed with "" keeps that tag when its bundle is
        // preloaded later.
        if (loadedClips.Exists(entry => entry.clip == clip))
            return;
        loadedClips.Add(new taggedAudioClip(clip, tag));
        clip.Load();
    }

    private void Unload(Predicate<taggedAudioClip> match)
    {
        // Unloads while the entries are still listed, since the match finds them through the list.
        foreach (var entry in loadedClips.FindAll(match))
            entry.clip.Unload();
        loadedClips.RemoveAll(match);
    }

    /// <summary>
    /// Records compare by value, so both the clip and its tag must match.
    /// </summary>
    private bool IsSpoken(AudioClip clip) => loadedClips.Contains(new taggedAudioClip(clip, AudioTags.Locale));

    private AudioClip? FindClip(string name)
    {
        // Of clips sharing a name, the one registered first is found. On null, Begin plays nothing
        // and returns null.
        foreach (var entry in loadedClips)
        {
            if (entry.clip.Name == name)
                return entry.clip;
        }
        Log.Error($"[AUDIOMANAGER] Attempt to play {name} failed. This clip hasn't been loaded yet");
        return null;
    }

    private void LogRegistry()
    {
        Log.Info("[AUDIO MANAGER] List of preloaded AudioClips");
        foreach (var (clip, tag) in loadedClips)
            Log.Info(tag == "" ? clip.Name : $"{clip.Name} with tag {tag}");
    }

    /// <summary>A registered clip and the tag by which it can be unloaded.</summary>
    public sealed record taggedAudioClip(AudioClip clip, string tag = "");
}
