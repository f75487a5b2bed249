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
    private const float RainbowPatience = 1.2f, MicroscopePatience = 0.6f;

    public static void Add(StageSet set, WaterStageController stage, AchievmentManager book, RoundButton sun,
        RoundButton microscope)
    {
        var state = stage.Get<WaterStageStateController>();
        var aha = set.Aha;

        bool Missing(string discovery) => !book.IsFound(discovery);
        bool AtRest() => !state.sun.isShowing && !stage.isEvaporating && !stage.isRaining && !stage.clouds[0].isShowing;
        bool RainbowOut() => stage.isRaining && stage.isShowingRainbow;
        bool SomethingLeft() => Missing(Discoveries.Sun) || Missing(Discoveries.Rain) || Missing(Discoveries.Rainbow)
            || Missing(Discoveries.Composition);

        sun.PointAt(() => !stage.isDancing && !aha.IsAhaOn()
            && (AtRest() ? SomethingLeft()
                : state.isRaining && !state.isShowingRainbow && (Missing(Discoveries.Rainbow) || Missing(Discoveries.Composition))));
        set.AhaButton.PointAt(() => !stage.isDancing && !aha.IsAhaOn() && RainbowOut() && Missing(Discoveries.Composition),
            RainbowPatience);
        microscope.PointAt(() => aha.IsAhaOn() && !stage.microscopeToggle && Missing(Discoveries.Composition),
            MicroscopePatience);

        // Inside, only the microscope finds something, and only under a rainbow: outside is where the next step is.
        set.AhaButton.PointAt(() => aha.IsAhaOn() && !stage.microscopeToggle && !stage.loopCycle && !RainbowOut()
            && SomethingLeft());
    }
}
