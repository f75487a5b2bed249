using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavi.Engine;

/// <summary>Fetches and decodes a film on a thread of its own, a few pictures ahead of the player.</summary>
internal sealed class FilmReader : IDisposable
{
    private const int PicturesAhead = 6;
    private const double SoundAhead = 0.5;

    private readonly BlockingCollection<SKImage> pictures = new(PicturesAhead);
    private readonly CancellationTokenSource stop = new();
    private readonly Task work;

    public FilmReader(string address, int soundTrack, TimeSpan timeout) =>
        work = Task.Factory.StartNew(() => Work(address, soundTrack, timeout), TaskCreationOptions.LongRunning);

    /// <summary>Known, like <see cref="Sound"/>, once the first picture has been taken.</summary>
    public double FrameRate { get; private set; }

    public SoundFeed? Sound { get; private set; }

    /// <summary>Every picture has been taken. <see cref="Error"/> then tells whether the film broke off.</summary>
    public bool IsExhausted => pictures.IsCompleted;

    public string? Error { get; private set; }

    /// <summary>The next picture, which the caller then owns, or null if none is ready in time.</summary>
    public SKImage? Take(TimeSpan patience) => pictures.TryTake(out var picture, patience) ? picture : null;

    public void Dispose()
    {
        stop.Cancel();
        work.ContinueWith(_ =>
        {
            while (pictures.TryTake(out var picture))
                picture.Dispose();
        }, TaskScheduler.Default);
    }

    private void Work(string address, int soundTrack, TimeSpan timeout)
    {
        try
        {
            using var source = new BufferedStream(new WebStream(address, timeout, stop.Token), 1 << 16);
            Decode(new ProgramStream(source), ProgramStream.FirstSoundTrack + soundTrack);
        }
        catch (Exception error)
        {
            // Damaged sound makes the MP3 library throw all sorts; to the player they are all a broken film.
            Error = error.Message;
        }
        Sound?.Complete();
        pictures.CompleteAdding();
    }

    private void Decode(ProgramStream program, int soundTrack)
    {
        var video = new MpegDecoder(program.Open(ProgramStream.VideoTrack));
        var soundStream = program.Open(soundTrack);
        var sound = program.Has(soundTrack) ? new FilmSound(soundStream) : null;
        Sound = sound?.Feed;

        uint[]? pixels = null;
        for (var count = 1; video.Next() is { } picture; count++)
        {
            FrameRate = video.FrameRate;
            sound?.DecodeUntil(count / FrameRate + SoundAhead);

            pixels ??= new uint[picture.Width * picture.Height];
            picture.ToRgba(pixels);
            var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            pictures.Add(SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(pixels.AsSpan())), stop.Token);
        }
        if (pixels == null)
            throw new InvalidDataException("The film has no pictures.");
    }
}
