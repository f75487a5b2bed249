namespace Tavi.Tests.Engine;

/// <summary>Small clips whose sound is known. The tones peak at one half.</summary>
internal static class FixtureClips
{
    /// <summary>Half a second of 440 Hz, mono at 22.05 kHz.</summary>
    public static AudioClip Tone => AudioClip.FromFile(PathOf("tone"));

    /// <summary>Nine seconds of 200 Hz in the left channel, stereo at 8 kHz.</summary>
    public static AudioClip LongLeft => AudioClip.FromFile(PathOf("long-left"));

    /// <summary>Shorter than a frame.</summary>
    public static AudioClip Blip => AudioClip.FromFile(PathOf("blip"));

    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "engine/audio/fixtures", name + ".ogg");
}
