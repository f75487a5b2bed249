/*
 * Plays the tickle on its own object's animator when pressed, unless the game is paused.
 */
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Garden;

/// <summary>Giggles when it is touched.</summary>
internal sealed class Ticklish : Component, IPressHandler
{
    public void Pressed()
    {
        if (!GameState.isPaused) Get<Animator>().SetTrigger(Cues.Tickle);
    }
}
