using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Colours;

/// <summary>A magnifying glass held over wet paint, with the grains of pigment adrift in it.</summary>
internal static class MicroView
{
    private const string Art = "colours/magnified#";
    private const int GlassOrder = 200, HazeOrder = 201, FirstGrainOrder = 202, LightOrder = 290, ReturnedOrder = 291;
    private const int PaintOrder = 300, RimOrder = 301;
    private const int Grains = 38, GrainShapes = 4;
    private const float Spread = 262, GoldenAngle = 137.5f;

    /// <param name="covered">Scenery that need not be drawn behind it.</param>
    public static SpriteRendererGroup Add(StageSet set, AchievmentManager book, ToggleButtonSprite button, SceneObject covered)
    {
        var view = set.Canvas.Add("Micro View", UiRect.Centered(default));
        AddPicture(view, "haze", HazeOrder);
        AddPicture(view, "paint", PaintOrder);

        // Light of every colour goes in; the grains swallow all but the paint's own colour, which comes back out.
        AddPicture(view, "returned", ReturnedOrder);
        var glints = Enumerable.Range(0, Grains).Select(index => AddGrain(view, index)).ToArray();
        var group = view.Attach(new SpriteRendererGroup
        {
            TargetAlpha = 0,
            TransitionDelay = 0.0002f,
            achievementManager = book,
            MagnifierToggleBUtton = button,
        });

        // Outside the group, which would paint it.
        var glass = set.Canvas.Add("Magnifying Glass");
        glass.With(new MicroViewFade(group, [glass, .. glints], covered));
        AddPicture(glass, "glass", GlassOrder);
        AddPicture(glass, "light", LightOrder);
        AddPicture(glass, "rim", RimOrder);

        set.Scene.Add("Grain Pusher").Attach(new ApplyForceOnTouch()).Scattered += () =>
        {
            if (group.TargetAlpha > 0) AudioManager.instance.Play(Clips.Grains, 0.5f);
        };
        return group;
    }

    private static void AddPicture(SceneObject parent, string name, int order) =>
        parent.Add(name).Scaled(100).Sprite(Art + name, SortingLayer.Front, order);

    /// <summary>They lie as a sunflower's seeds do, evenly but in no rows. Returns the glint on it.</summary>
    private static SceneObject AddGrain(SceneObject view, int index)
    {
        var home = Vec2.FromAngle(index * GoldenAngle) * Spread * MathF.Sqrt((index + 0.5f) / Grains);
        var (size, order) = (Rng.Real(88, 122), FirstGrainOrder + 2 * index);
        var grain = view.Add(SpriteRendererGroup.GrainName, UiRect.Centered(default, home)).Scaled(size)
            .Sprite($"{Art}grain-{index % GrainShapes + 1}", SortingLayer.Front, order)
            .Circle(0.3f)
            .With(new RigidBody
            {
                Mass = 0.16f,
                GravityScale = 0,
                Drag = 2,
                Spin = Rng.Real(-30, 30),
                SpinDrag = 0,
                CollidesWith = Layers.None,
            })
            .With(Tweens.Scale(size * 1.5f, 0.18f, Ease.QuadOut).OnCue().Pingpong())
            .With(new ForceTowardPosition { isFirstColor = index % 2 == 0 })
            .With(new GrainDrift());

        // A UI image, as every sprite in the group takes the paint's colour.
        return grain.Add("Glint").Scaled(0.01f).Ornament(Art + "glint").Sorted(SortingLayer.Front, order + 1);
    }
}
