namespace Tavi.Game.Services;

/// <summary>A debug aid that plays three sounds at once on the space key.</summary>
public sealed class AudioManagerTester : Component
{
    private const string Flashlight = "flashlight";
    private const string Chewing = "chewing";

    protected override void Start() => AudioManager.instance.PreloadAll();

    protected override void Update()
    {
        if (!Input.KeyDown(Key.Space))
            return;
        AudioManager.instance.Play(Flashlight, AudioTags.Effects);
        AudioManager.instance.Play(Chewing, AudioManagerListener.CountedTag);
        AudioManager.instance.Play(Flashlight);
    }
}
