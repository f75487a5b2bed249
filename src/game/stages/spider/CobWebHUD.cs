namespace Tavi.Game.Stages.Spider;

/// <summary>The bar that shows how much silk the spider has left.</summary>
public sealed class CobWebHUD : Component
{
    public float OriginalWidth;
    public SpiderController SpiderCon = null!;

    protected override void Wake() => (SpiderCon, OriginalWidth) = (Scenes.Get<SpiderController>(), Transform.LocalScale.X);

    protected override void Update()
    {
        var share = Maths.Clamp01((float)SpiderCon.InnerWebRemaining / SpiderController.FullSilk);
        Transform.LocalScale = Transform.LocalScale with { X = OriginalWidth * share };
    }
}
