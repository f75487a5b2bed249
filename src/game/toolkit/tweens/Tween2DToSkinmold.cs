namespace Tavi.Game.Toolkit;

/// <summary>Drives the opacity of its object's sprite mesh from a value tween.</summary>
public sealed class Tween2DToSkinmold : Component
{
    /// <summary>The object's first value tween unless set.</summary>
    public Tween2D? tween;

    private SpriteRenderer smi = null!;

    protected override void Start()
    {
        smi = Get<SpriteRenderer>();
        tween ??= FindValueTween();
        Update();
    }

    protected override void Update()
    {
        if (tween is not null) smi.Alpha = tween.Value;
    }

    private Tween2D? FindValueTween()
    {
        List<Tween2D> tweens = [.. Object.Components.OfType<Tween2D>()];
        Log.Info($"Tweens {tweens.Count}");
        var found = tweens.Find(each => each.Target == Tween2D.TargetType.Value);
        if (found is null) Log.Info("Tween2DToSkinmold: Could not find Tween2D component with Value type target.");
        return found;
    }
}
