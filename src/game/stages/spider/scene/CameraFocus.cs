using Tavi.Game.Services;

namespace Tavi.Game.Stages.Spider;

/// <summary>What the camera follows: the whole ring, or the spider in the Aha mode.</summary>
internal sealed class CameraFocus(SpiderController spider, AhaController aha) : Component
{
    /// <summary>Makes room for the tray.</summary>
    private static readonly Vec2 Aside = new(0.2f, 0);

    private const float TrayWidth = 120f / 720, Margin = 0.1f;

    protected override void Update()
    {
        if (!aha.IsAhaOn()) Transform.XY = SpiderScene.View.At with { X = Leaning() };
        // Following her in a drag would move the finger's place in the world, and she would run away with the view.
        else if (!spider.isDragging) Transform.XY = spider.Transform.XY + Aside;
    }

    /// <summary>On a narrow screen the ring does not fit beside the tray: the view leans to keep her in sight.</summary>
    private float Leaning()
    {
        var (at, camera) = (SpiderScene.View.At.X, Camera.Main);
        if (spider.isDragging) return Transform.XY.X;
        var halfWidth = camera.Size * camera.Aspect;
        var reach = SpiderBearing.Body.Size.X / 2 + Margin;
        var x = spider.Transform.XY.X;
        var (lowest, highest) = (x + reach + 2 * camera.Size * TrayWidth - halfWidth, x - reach + halfWidth);
        return lowest > highest ? at : Maths.Clamp(at, lowest, highest);
    }
}
