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
        var star = new SceneObject("Flying Star").Sprite("book/burst#star", SortingLayer.GUI)
            .With(new FlyingStar())
            .With(Tweens.Scale(0, Seconds, Ease.QuadIn).OnCue().Unscaled().ThenDestroy());
        return new(new SceneObject(nameof(AchievementBlast)).Sprite("book/burst#glow", SortingLayer.GUIBack, -1)
            .With(new AchievementBlast { StarParticle = new Template(star) })
            .With(Tweens.Fade(0, Seconds, Ease.QuadIn).Unscaled().ThenDeactivate()));
    }
}
