namespace Tavi.Game.Services;

public sealed partial class AudioManager
{
    private const string UntaggedName = "Untagged Audio";
    public const string BackgroundClip = "musicaFundo";
    private const float BackgroundVolume = 0.2f;

    private readonly List<ManagedAudio> playingClips = [];

    /// <summary>The sounds that have started and not yet ended, in start order.</summary>
    public IReadOnlyList<ManagedAudio> PlayingClips => playingClips;

    public ManagedAudio? Play(string AudioClipName, float Volume = 1) => Begin(FindClip(AudioClipName), UntaggedName, "", Volume);

    public ManagedAudio? Play(string AudioClipName, string? Tag, float Volume = 1) => Play(FindClip(AudioClipName), Tag, Volume);

    public ManagedAudio? Play(AudioClip? AudioClip) => Begin(AudioClip, UntaggedName, "", 1);

    public ManagedAudio? Play(AudioClip? AudioClip, string? Tag, float Volume = 1) =>
        Begin(AudioClip, $"Tag ({Tag})", Tag, Volume);

    /// <summary>Loops the background tune, unless it is playing already.</summary>
    public void PlayBackgroundMusic()
    {
        if (!IsPlaying(AudioTags.Background))
            Play(BackgroundClip, AudioTags.Background, BackgroundVolume)?.audioSrc.Loop = true;
    }

    /// <summary>Plays a stage's song in place of the background tune.</summary>
    public void StartSong(string clip, string tag = AudioTags.Song)
    {
        Stop(AudioTags.Background);
        Play(clip, tag);
    }

    /// <summary>Brings the background tune back. A song that is cut short reports its end from inside this call.</summary>
    public void EndSong(string tag = AudioTags.Song)
    {
        Stop(tag);
        PlayBackgroundMusic();
    }

    public void Stop(string? tag) => FadeOut(tag, 0);

    public void StopAll() => StopAllExcept([]);

    public void StopAllExcept(string[] tags)
    {
        foreach (var sound in playingClips.ToArray())
        {
            if (Array.IndexOf(tags, sound.AudioTag) < 0)
                sound.Stop();
        }
    }

    public void FadeOut(string? tag, float time)
    {
        // Some callers ask every frame; they should not pay for the snapshot.
        if (!IsPlaying(tag))
            return;
        foreach (var sound in playingClips.ToArray())
        {
            if (sound.AudioTag == tag)
                sound.FadeOut(time);
        }
    }

    public void Pause(string? tag) => Last(tag)?.Pause();

    public void Resume(string? tag) => Last(tag)?.Resume();

    /// <summary>True also for a sound that is paused, fading, or having its end reported.</summary>
    public bool IsPlaying(string? tag) => First(tag) != null;

    public float GetCurrentTime(string? tag) => GetAudioSource(tag)?.Time ?? 0;

    public float GetLength(string? tag) => GetAudioSource(tag)?.Clip?.Length ?? 0;

    public AudioSource? GetAudioSource(string? tag) => First(tag)?.audioSrc;

    public void AudioEnded(ManagedAudio audio)
    {
        Announce(ref OnAudioEnded, audio.AudioTag);
        audio.OnEnded -= AudioEnded;
        if (playingClips.Remove(audio))
            audio.Object.Destroy();
    }

    private static void Announce(ref AudioEvent? handlers, string? tag) =>
        Subscribers.Tell(ref handlers, handler => handler(tag ?? ""));

    private ManagedAudio? Begin(AudioClip? clip, string objectName, string? tag, float volume)
    {
        if (clip == null)
            return null;

        var holder = Object.Add(objectName);
        var source = holder.Attach(new AudioSource { Volume = volume, Clip = clip, IsSpeech = IsSpoken(clip) });
        var sound = holder.Attach(new ManagedAudio { AudioTag = tag });
        sound.OnEnded += AudioEnded;
        playingClips.Add(sound);
        // So that what plays can be followed in a verbose log, without a sound card.
        Log.Info($"Sound {clip.Name} starts, {(string.IsNullOrEmpty(tag) ? "untagged" : $"tagged {tag}")}");
        source.Play();
        Announce(ref OnAudioStarted, tag);
        return sound;
    }

    private ManagedAudio? First(string? tag)
    {
        foreach (var sound in playingClips)
        {
            if (sound.AudioTag == tag)
                return sound;
        }
        return null;
    }

    private ManagedAudio? Last(string? tag)
    {
        for (int i = playingClips.Count - 1; i >= 0; i--)
        {
            if (playingClips[i].AudioTag == tag)
                return playingClips[i];
        }
        return null;
    }
}
