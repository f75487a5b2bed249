using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Constellations.ConstellationsLevelController;

namespace Tavi.Game.Stages.Constellations;

/// <summary>A season's backdrop: the colours of its night, the land, and what stirs on it.</summary>
internal static class Hill
{
    /// <summary>Within the Default layer, above the land of any season.</summary>
    public const int LifeOrder = 20;

    public static Tween2DGroup Add(Scene scene, Season season)
    {
        var art = $"constellations/hill/{season.Name()}#";
        var backdrop = scene.Add($"{season} Backdrop");
        FadingIn(backdrop.Add("Night").Sprite(art + "sky", SortingLayer.Background));
        var land = FadingIn(backdrop.Add("Land").Sprite(art + "land"));

        var life = land.Add("Life").Rig(art + "life", order: LifeOrder).With(Animator.Looping(6, loop => loop
            .Sway("crown", 1.2).Sway("plant-1..4", 3, times: 2, lag: 0.3).Breathe("prop", 0.04, times: 5))).Inactive();
        life.Add("Air", new Vec2(0, -2.6f)).With(Air(season)).Sorted(SortingLayer.Default, LifeOrder);
        land.With(new FadeAlong(life));
        return backdrop.Attach(new Tween2DGroup());
    }

    /// <summary>Both seasons stay nearly solid in the middle of a change, so that no star shows through the ground.</summary>
    private static SceneObject FadingIn(SceneObject layer) =>
        layer.Tinted(Color.White.WithAlpha(0)).With(Tweens.Fade(1, 1.5f, Ease.CubicOut).OnCue());

    /// <summary>Fireflies, leaves, snow or petals, kept low and out of the way of the stars.</summary>
    private static ParticleEmitter Air(Season season)
    {
        var air = season switch
        {
            Season.Summer => new ParticleEmitter("constellations/stars#speck") { StartColor = Color.Hex(0xe8ff7a) },
            Season.Autumn => Falling("leaf", Color.Hex(0xff8a3d), Color.Hex(0xffc83d)),
            Season.Winter => Falling("flake", Color.White),
            _ => Falling("petal", Color.Hex(0xffb8d6), Color.Hex(0xfff0f6)),
        };
        (air.PlayOnEnable, air.Loop, air.Prewarm, air.Rate, air.Lifetime) = (true, true, true, 6, 4);
        (air.Shape, air.Speed, air.Sway, air.Size) = (EmitterShape.Box(24, 2.4f), (0.15f, 0.4f), 0.35f, (0.14f, 0.26f));
        air.AlphaOverLife = [0, 1, 1, 1, 0];
        return air;
    }

    private static ParticleEmitter Falling(string picture, params Color[] palette) =>
        new($"constellations/stars#{picture}") { Direction = (240, 270), Angle = (0, 360), Spin = (-80, 80), Palette = palette };

    /// <summary>Gives a rig the alpha of this object's sprite, and puts it to sleep while that is unseen.</summary>
    private sealed class FadeAlong(SceneObject rig) : Component
    {
        protected override void LateUpdate()
        {
            rig.Opacity = Get<SpriteRenderer>().Alpha;
            rig.Active = rig.Opacity > 0;
        }
    }
}
