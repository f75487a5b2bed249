using Tavi.Game.Toolkit;

namespace Tavi.Game.Services;

/// <summary>Scatters a star a frame over the area of its own sprite, for as long as it is active.</summary>
public sealed class AchievementBlast : Component
{
    private const string ContainerName = "StarParticleContainer";
    private const float ShortestLife = 1;
    private const float LongestLife = 2;

    public Transform? Follow;
    public required Template StarParticle;

    /// <summary>Null leaves the stars on their template's layer.</summary>
    public SortingLayer? starSortingLayerName;

    public int starSortingOrder;

    /// <summary>The object that the stars are put under.</summary>
    public string buttonName = ToggleMenuButton.BookButtonName;

    public Color[] Colors = [new(1, 0.7f, 0.1f), new(1, 1, 0.4f), new(0, 0.5f, 1), new(1, 0.1f, 0.8f), new(0.8f, 0.2f, 1)];

    private SpriteRenderer sprRend = null!;
    private SceneObject? StarContainer;
    private Vec2 ownScale;

    protected override void Wake()
    {
        sprRend = Get<SpriteRenderer>();
        // Until its first update brings it down to the button's scale, it would fill the screen.
        Object.Opacity = 0;
    }

    protected override void Start() => ownScale = Transform.LocalScale;

    protected override void Update()
    {
        if (Follow is not null) Transform.Position = Follow.Position;
        StarContainer ??= Scenes.GetObject(buttonName).Add(ContainerName);

        // It takes the button's scale, so as to look alike at every zoom, and is hidden along with it.
        Object.Opacity = StarContainer.WorldOpacity;
        Transform.LocalScale = (ownScale * StarContainer.Transform.WorldScale).WithZ(1);
        AddStar(StarContainer.Transform);
    }

    private void AddStar(Transform container)
    {
        var offset = Rng.In(Rect.Around(Vec2.Zero, sprRend.Bounds.Size));
        var star = StarParticle.Spawn(Transform.Position + offset, parent: container).Scaled(1);

        var look = star.Get<SpriteRenderer>();
        look.SortingLayer = starSortingLayerName ?? look.SortingLayer;
        look.Order = starSortingOrder;
        look.Color = Rng.Pick(Colors);

        var life = star.Get<Tween2D>();
        life.TweenDuration = Rng.Real(ShortestLife, LongestLife);
        life.StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current);
    }
}
