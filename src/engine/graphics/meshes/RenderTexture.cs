using SkiaSharp;

namespace Tavi.Engine;

/// <summary>What a second camera sees. It is painted only when shown or read back, and let go when the camera stops.</summary>
public sealed class RenderTexture : Texture
{
    private readonly Camera camera;
    private SKSurface? surface;
    private GRRecordingContext? context;
    private bool isPainting;

    /// <summary>A camera without an aspect of its own takes the texture's.</summary>
    public RenderTexture(Camera camera, int width, int height) : base(width, height)
    {
        this.camera = camera;
        camera.FixedAspect ??= (float)width / height;
        camera.Stopped += Dispose;
    }

    /// <summary>
    /// A new texture of what the camera sees now, whether or not frames are drawn. One that exactly fills the view comes
    /// through unchanged, so a picture can be baked over and over.
    /// </summary>
    public Texture ReadBack()
    {
        // Made where it will be shown, which spares the card an upload and the frame a stall.
        var painter = Runtime.Current.Painter;
        using var target = NewSurface(painter.WindowCard);
        return new Texture(Paint(painter, target));
    }

    /// <summary>
    /// As <see cref="ReadBack"/>; but painted in memory a large texture is a frame's worth of work, so in real time
    /// only a recording of it is made now, and a worker paints it. <paramref name="done"/> gets it in a later frame,
    /// if <paramref name="owner"/> still runs; at once where nothing is gained.
    /// </summary>
    public void ReadBackLater(Component owner, Action<Texture> done)
    {
        var painter = Runtime.Current.Painter;
        if (!Runtime.IsRealTime || painter.WindowCard is not null)
        {
            done(ReadBack());
            return;
        }
        using var recorder = new SKPictureRecorder();
        Paint(painter, recorder.BeginRecording(SKRect.Create(Width, Height)));
        var seen = recorder.EndRecording();
        var made = Workers.Tiles.StartNew(() =>
        {
            using var target = NewSurface(null);
            using (seen) target.Canvas.DrawPicture(seen);
            return target.Snapshot();
        });
        owner.Run(Handing(made, done));
    }

    /// <summary>What its camera would draw now: it is painted afresh only once that changes.</summary>
    public override int? Stamp => Runtime.Current.Painter.StampOf(camera) is { } seen ? HashCode.Combine(seen, Width, Height) : null;

    public override void Dispose()
    {
        base.Dispose();
        surface?.Dispose();
        surface = null;
    }

    internal override SKShader? ShaderFor(Painter painter)
    {
        if (isPainting) throw new InvalidOperationException($"{camera} sees its own texture: keep them on different layers.");
        if (painter.IsTouching && surface is not null) return base.ShaderFor(painter);
        if (surface is null || context != painter.Canvas.Context)
        {
            Dispose();
            context = painter.Canvas.Context;
            surface = NewSurface(context);
        }

        // Painting under a snapshot that is still held would copy the surface first.
        Hold(null);
        Hold(Paint(painter, surface));
        return base.ShaderFor(painter);
    }

    private SKSurface NewSurface(GRRecordingContext? card) =>
        card is null ? SKSurface.Create(Format(Width, Height)) : SKSurface.Create(card, budgeted: true, Format(Width, Height));

    private SKImage Paint(Painter painter, SKSurface target)
    {
        Paint(painter, target.Canvas);
        return target.Snapshot();
    }

    private void Paint(Painter painter, SKCanvas canvas)
    {
        isPainting = true;
        painter.Paint(canvas, camera, SKRectI.Create(Width, Height));
        isPainting = false;
    }

    private static IEnumerable<Wait> Handing(Task<SKImage> made, Action<Texture> done)
    {
        yield return Wait.Until(() => made.IsCompleted);
        done(new Texture(made.Result));
    }
}
