using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>Paints the garden for the time of day, which is the value of the tween on its object.</summary>
public sealed class DayNightTransition : Component
{
    private const float SoakedShade = 0.7f;

    /// <summary>Faded out, faded in and tinted as night falls.</summary>
    public readonly List<SpriteRenderer> StartingSprites = [], EndingSprites = [], ColorSprites = [];

    public readonly List<OsvaroColorChanger> ColorChangers = [];
    public Color NightColor;

    private float _Transition;

    public Tween2D thisTween => field ??= Get<Tween2D>();

    /// <summary>The tint of the frame before.</summary>
    public Color CurrentColor { get; private set; } = Color.White;

    /// <summary>0 by day and 1 at night.</summary>
    public float Transition
    {
        get => _Transition;
        set => UpdateSprites(_Transition = value);
    }

    public void UpdateSprites(float value)
    {
        foreach (var sprite in StartingSprites) sprite.Alpha = 1 - _Transition;
        foreach (var sprite in EndingSprites) sprite.Alpha = _Transition;

        var tint = TintAt(value);
        foreach (var sprite in ColorSprites)
        {
            sprite.Color = tint.WithAlpha(sprite.Alpha);
            if (sprite.Find<SeedBed>() is not { } bed) continue;
            var shade = Maths.Lerp(1, SoakedShade, bed.Humidity);
            bed.SetSlotColor(sprite.Color * new Color(shade, shade, shade));
        }
        foreach (var changer in ColorChangers) changer.SetColor(tint);
    }

    protected override void Update()
    {
        CurrentColor = TintAt(_Transition);
        Transition = thisTween.Value;
    }

    private Color TintAt(float value) => Color.Lerp(Color.White, NightColor, value);
}
