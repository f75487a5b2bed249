namespace Tavi.Game.Stages.Spider;

/// <summary>A falling leaf, which the spider throws out of her web.</summary>
public sealed class LeafController : Drifter
{
    public override void SpiderAction()
    {
        stuck = false;
        base.SpiderAction();
        Fall();
    }

    /// <summary>Always, so that she finishes her kick although the leaf is already on its way.</summary>
    public override bool IsAttached() => true;

    public override string GetAttacheableType() => Kinds.Leaf;

    protected override void Start() => SetOut(Rng.Real(3, 5));
}
