namespace Tavi.Game.Services;

/// <summary>A debug aid that counts the ends of the sound that <see cref="AudioManagerTester"/> tags for it.</summary>
public sealed class AudioManagerListener : Component
{
    public const string CountedTag = "umatag";

    public int points;

    protected override void Start() => AudioManager.instance.OnAudioEnded += Count;

    protected override void Destroyed() => AudioManager.instance.OnAudioEnded -= Count;

    private void Count(string tag)
    {
        if (tag == CountedTag)
            points++;
    }
}
