namespace Tavi.Game.Toolkit;

/// <summary>Tints all of a character, skinned parts and plain ones, and leaves each part its own alpha.</summary>
public sealed class OsvaroColorChanger : Component
{
    [NotCopied] private readonly List<SpriteRenderer> SpriteRenderers = [];

    [field: NotCopied]
    public bool Initialized { get; private set; }

    /// <summary>Does nothing before the component has started.</summary>
    public void SetColor(Color c)
    {
        foreach (var part in SpriteRenderers) part.Color = c.WithAlpha(part.Alpha);
    }

    protected override void Start()
    {
        SpriteRenderers.AddRange(Object.AllBelow<SpriteRenderer>(includeInactive: true));
        Initialized = true;
    }
}
