namespace Tavi.Engine;

/// <summary>A named Ogg Vorbis sound. Its file is not read before it is needed.</summary>
public sealed class AudioClip(string name, Func<byte[]> readFile) : Asset
{
    /// <summary>Longer clips are decoded as they play instead of being held in memory.</summary>
    public const float LongestDecodedSeconds = 4;

    // One clip at a time, so that registering hundreds leaves the other cores to the game.
    private static readonly TaskFactory Loader = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    private (byte[] Bytes, OggHeader Header)? file;
    private Task<short[]>? decoding;

    public string Name => name;

    /// <summary>In seconds; 0 for a clip that cannot be read.</summary>
    public float Length => Contents.Header.Seconds;

    public bool IsStreaming => Length > LongestDecodedSeconds;

    internal Task WhenLoaded => decoding ?? Task.CompletedTask;

    private (byte[] Bytes, OggHeader Header) Contents => file ??= Read();

    public static AudioClip FromFile(string path) => new(Path.GetFileNameWithoutExtension(path), () => File.ReadAllBytes(path));

    /// <summary>Starts decoding a short clip in the background. Played before that is done, it streams.</summary>
    public void Load()
    {
        if (decoding != null || !Mixer.Current.HasDevice || Length == 0 || IsStreaming)
            return;
        var (bytes, header) = Contents;
        decoding = Loader.StartNew(() => VorbisStream.DecodeAll(bytes, header));
    }

    /// <summary>Frees the samples. Sounds that are playing go on, and the clip can be played again.</summary>
    public void Unload()
    {
        decoding = null;
        file = null;
    }

    internal ISampleReader? OpenReader()
    {
        Load();
        if (decoding is { IsCompletedSuccessfully: true })
            return new DecodedReader(decoding.Result, Contents.Header);
        return Length > 0 ? new VorbisStream(Contents.Bytes, Contents.Header) : null;
    }

    private (byte[], OggHeader) Read()
    {
        try
        {
            byte[] bytes = readFile();
            return (bytes, OggHeader.Read(bytes));
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The sound {name} cannot be read: {failure.Message}");
            return ([], default);
        }
    }
}
