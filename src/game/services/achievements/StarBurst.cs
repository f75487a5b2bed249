using Tavi.Game.Toolkit;

namespace Tavi.Game.Services;

/// <summary>The template "Prefabs/AchievementBlast": a fading glow that sheds stars, measured in canvas pixels.</summary>
public static class StarBurst
{
    private const float Seconds = 1.5f;

    private static readonly PerRun<Template> Built = new(Build);

    /// <summary>A copy is deactivated, not destroyed, when its tween ends, so that a caller can wait for that.</summary>
    public static Template Template => Built.Value;

    private static Template Build()
    {
        var star = new SceneObject("Star").Sprite("book/burst#star", SortingLayer.GUI).With(new FlyingStar()).With(new Tween2D
        {
            Target = Tween2D.TargetType.Size,
            EasingFunction = Tween2D.EasingFunctionType.QuadracticIn,
            ActiveOnStart = false,
            TimescaleIndependent = true,
            DestroyOnTweenEnd = true,
        });
        return new(new SceneObject(nameof(AchievementBlast)).Sprite("book/burst#glow", SortingLayer.GUIBack, -1)
            .With(new AchievementBlast { StarParticle = new Template(star) })
            .With(new Tween2D
            {
                Target = Tween2D.TargetType.Opacity,
                TweenDuration = Seconds,
                EasingFunction = Tween2D.EasingFunctionType.QuadracticIn,
                TimescaleIndependent = true,
                DeactivateOnTweenEnd = true,
            }));
    }
}
