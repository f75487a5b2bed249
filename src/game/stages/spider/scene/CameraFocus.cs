using Tavi.Game.Services;

namespace Tavi.Game.Stages.Spider;

/// <summary>What the camera follows: the whole ring, or the spider in the Aha mode.</summary>
internal sealed class CameraFocus(SpiderController spider, AhaController aha) : Component
{
    /// <summary>Makes room for the tray.</summary>
    private static readonly Vec2 Aside = new(0.2f, 0);

    protected override void Update()
    {
        if (!aha.IsAhaOn()) Transform.XY = SpiderScene.View.At;
        // Following her in a drag would move the finger's place in the world, and she would run away with the view.
        else if (!spider.isDragging) Transform.XY = spider.Transform.XY + Aside;
    }
}
