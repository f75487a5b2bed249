/*
 * Explores the Saturn stage in four parts, then plays its song. Each part waits on the state of
 * the object it has set going, such as the rings, the probe or an asteroid, before moving on. A
 * part that opens the Aha view toggles it back at its end, so the next one begins in the normal
 * view. The four Discover calls are needed because StageTour fails the visit if any discovery is
 * missing.
 */
using Tavi.Game.Services;
using Tavi.Game.Stages.Saturn;

namespace Tavi.Director;

public sealed class SaturnTour() : StageTour(SaturnScene.Name)
{
    private const string Telescope = "Telescope Button";

    protected override void Explore()
    {
        SwingTheRings();
        LookAtSaturn();
        CallTheProbe();
        WatchAsteroids();
        play.Tap("Song Button");
        HearTheSong();
    }

    private void SwingTheRings()
    {
        var saturn = Scenes.Get<SaturnController>();
        play.Tap(SaturnInteraction.ObjectName);
        play.Wait(1.1);
        play.Picture("hula-hoop");
        play.Until("the rings settle", () => !saturn.IsHulaHooping());
        play.Wait(0.5);
        play.Picture("awake");
        play.Tap("Hula Button");
        play.Expect("the button swings them too", saturn.IsHulaHooping());
        // Lets the second swing run out too, so that the next part starts with the rings at rest.
        play.Until("the rings settle", () => !saturn.IsHulaHooping());
    }

    private void LookAtSaturn()
    {
        ToggleAha();
        play.Picture("aha");
        play.Tap(Telescope);
        Discover(Discoveries.Rings);
        play.Picture("rings");

        var middle = Aim.OnScreen(0.3f, 0.5f);
        // The finger stays down from here until the gases are pictured, so the discovery is made
        // and photographed in the middle of the drag.
        play.Press(middle);
        play.MoveTo(middle.Plus(400, 0));
        Discover(Discoveries.Surface);
        play.Picture("gases");
        play.Release();
        play.Tap(Telescope);
        ToggleAha();
    }

    private void CallTheProbe()
    {
        var probe = Scenes.Get<SatelliteController>();
        play.Tap("Satellite Button");
        play.Wait(1.4);
        play.Picture("probe-arrives");
        play.Until("the flash", () => probe.flashCanvas.Alpha > 0);
        play.Wait(0.75);
        play.Picture("photo");
        play.Until("the probe parks", () => !probe.IsTravelling);

        ToggleAha();
        play.Picture("probe-close");
        play.Tap(Telescope);
        Discover(Discoveries.SixthPlanet);
        play.Picture("planets");
        ToggleAha();
        play.Tap("Satellite Button");
        play.Until("the probe has gone", () => probe.animator.IsIn(States.Away));
    }

    private void WatchAsteroids()
    {
        play.Tap("Asteroids Button");
        AsteroidController? asteroid = null;
        // The condition also stores what it finds, so asteroid is set once the wait succeeds. An
        // asteroid at X = -3.5 qualifies, one at -4.5 or -2 does not.
        play.Until("an asteroid is in reach", () =>
            (asteroid = Scenes.FindAll<AsteroidController>().Find(each => each.Transform.XY.X is > -4 and < -3)) is not null);
        play.Picture("asteroids");
        play.Tap(asteroid!);
        play.Picture("asteroid-tapped");
        // Exactly one, because this tour taps a single asteroid.
        play.Expect("the tap counts", Analytics.Snapshot()[Keys.AsteroidsDestroyed] == 1);

        ToggleAha();
        play.Tap(Telescope);
        Discover(Discoveries.Craters);
        play.Wait(2);
        play.Picture("craters");
        ToggleAha();
        play.Tap("Asteroids Button");
    }
}
