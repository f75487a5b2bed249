using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Director;

public sealed partial class Play
{
    public const string AhaButton = "Aha Button";

    /// <summary>The curtain locks input only once it has started, hence the first steps.</summary>
    public void LetCurtainOpen()
    {
        Step(2);
        Until("the curtain is open", () => GameState.allowInput);
    }

    /// <summary>Enters or leaves a stage's Aha mode, and waits for the tray and the camera.</summary>
    public void ToggleAha()
    {
        var tray = Scenes.Get<ToggleActionButtons>();
        Until("the tray is at rest", () => tray.HasActiveButtons);
        var before = tray.ActiveButtons;
        Tap(AhaButton);
        Until("the tray has swapped", () => tray.HasActiveButtons && tray.ActiveButtons != before);
        Wait(0.6);
    }

    public void LetTaviFinish() => Until("Tavi has finished", () => !Scenes.Get<AchievementCharacter>().IsShouting);
}
