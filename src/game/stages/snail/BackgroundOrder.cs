namespace Tavi.Game.Stages.Snail;

/// <summary>Draws a prop in front of the snail while it stands lower than the snail, and behind it otherwise.</summary>
public sealed class BackgroundOrder : Component
{
    public required SceneObject caracola;
    public int orderInLayer = 11;

    private SpriteRenderer mySpriteRenderer = null!;

    protected override void Start() => mySpriteRenderer = Get<SpriteRenderer>();

    protected override void Update() =>
        mySpriteRenderer.Order = Transform.XY.Y < caracola.Transform.XY.Y ? orderInLayer : -orderInLayer;
}
