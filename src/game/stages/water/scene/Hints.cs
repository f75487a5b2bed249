using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Water;

/// <summary>
/// Hands on the tray that lead a child who hesitates through the cycle: the sun, then the sun again in the rain for a
/// rainbow, then into the closer look and onto the microscope while the rainbow lasts, and back out when there is
/// nothing to do inside.
/// </summary>
internal static class Hints
{
    private const float Patience = 2.5f, RainbowPatience = 1.2f, MicroscopePatience = 0.6f;

    public static void Add(StageSet set, WaterStageController stage, AchievmentManager book, SceneObject sun,
        SceneObject microscope)
    {
        var state = stage.Get<WaterStageStateController>();
        var aha = set.Aha;

        bool Calm() => !stage.isDancing;
        bool Missing(string discovery) => !book.IsFound(discovery);
        bool AtRest() => !state.sun.isShowing && !stage.isEvaporating && !stage.isRaining && !stage.clouds[0].isShowing;
        bool RainbowOut() => stage.isRaining && stage.isShowingRainbow;
        bool SomethingLeft() => Missing(Discoveries.Sun) || Missing(Discoveries.Rain) || Missing(Discoveries.Rainbow)
            || Missing(Discoveries.Composition);

        PointAt(sun, Patience, () => Calm() && !aha.IsAhaOn() && sun.Get<UiButton>().Interactable
            && (AtRest() ? SomethingLeft()
                : state.isRaining && !state.isShowingRainbow && (Missing(Discoveries.Rainbow) || Missing(Discoveries.Composition))));
        PointAt(set.AhaButton.Object, RainbowPatience, () => Calm() && !aha.IsAhaOn() && RainbowOut()
            && Missing(Discoveries.Composition));
        PointAt(microscope, MicroscopePatience, () => Calm() && aha.IsAhaOn() && !stage.microscopeToggle
            && stage.microscopeButton.Interactable && Missing(Discoveries.Composition));

        // Inside, only the microscope finds something, and only under a rainbow: outside is where the next step is.
        PointAt(set.AhaButton.Object, Patience, () => Calm() && aha.IsAhaOn() && !stage.microscopeToggle && !stage.loopCycle
            && !RainbowOut() && SomethingLeft());
    }

    /// <summary>The fingertip rests inside the button, so a tap where it points lands on it.</summary>
    private static void PointAt(SceneObject button, float patience, Func<bool> isDue) =>
        button.Add("Hint", new Vec2(-14, -4)).Turned(-80).Ornament(Hint.Hand)
            .With(new ShownWhile(isDue) { Patience = patience })
            .With(Animator.Looping(1.1, loop => loop.Drift("", 8).Pulse("", 0.1)));
}
