namespace Tavi.Game.Services;

/// <summary>The app's one sound service: it plays registered clips by name and groups the playing sounds by tag.</summary>
public sealed partial class AudioManager : Component
{
    public delegate void AudioEvent(string tag);

    private static readonly PerRun<AudioManager?> _instance = new();

    public bool PreloadAllOnStart;

    public event AudioEvent? OnAudioStarted;

    /// <summary>Raised when a sound ran out, was stopped or faded out. It still counts as playing meanwhile.</summary>
    public event AudioEvent? OnAudioEnded;

    public event AudioEvent? OnAudioBundleLoaded;

    /// <summary>Made on first use. While the app quits it stays the old manager, so that others can still unsubscribe.</summary>
    public static AudioManager instance => _instance.Value ??= Scenes.Find<AudioManager>() ?? Create(preloadAll: false);

    /// <summary>Makes the app's manager, with every installed music and effect clip ready to play by name.</summary>
    public static AudioManager Create() => Create(preloadAll: true);

    protected override void Wake()
    {
        if (!_instance.Claim(this))
            return;
        if (PreloadAllOnStart)
            PreloadAll();
    }

    protected override void Update()
    {
        if (Input.KeyDown(Key.Space))
            LogRegistry();
    }

    private static AudioManager Create(bool preloadAll) =>
        Scenes.Persistent.Add(nameof(AudioManager)).Attach(new AudioManager { PreloadAllOnStart = preloadAll });
}
