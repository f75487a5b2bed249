using Tavi.Game.Furniture;
using Tavi.Game.Shell;
using Tavi.Game.Stages.Saturn;

namespace Tavi.Director;

/// <summary>The stretches of road that the tours of the shell have in common.</summary>
public abstract class ShellTour(string scene) : Tour(scene)
{
    protected void ArriveAt(string scene)
    {
        play.Step(2);
        play.Until($"the curtain opens on {scene}", () => Scenes.Active.Name == scene && GameState.allowInput);
        play.Wait(0.6);
    }

    /// <summary>Taps a button and waits for the window it opens.</summary>
    protected void Open(Aim button, string picture)
    {
        play.Tap(button);
        play.Wait(0.5);
        play.Picture(picture);
    }

    protected void EnterSaturn()
    {
        play.Tap(SaturnScene.Name);
        play.Tap("Play Button");
        ArriveAt(SaturnScene.Name);
    }

    protected void GoHome()
    {
        play.Tap(StageSet.PauseButtonName);
        play.Tap(StageSet.HomeButtonName);
        ArriveAt(LevelSelectionScene.Name);
    }
}
