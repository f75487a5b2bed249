/*
 * Runs the asteroid shower, one of the stage's activities. InteractionAsteroids starts or stops
 * it, Update calls KeepUpShower while the state is Asteroids, and each asteroid reports its crash
 * to OnAsteroidCrashed. The telescope decides whether a crash leaves a crater and counts as a
 * discovery.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Saturn;

public sealed partial class SaturnLevelController
{
    public required Template asteroidPrefab;
    public required Transform asteroidSpawningPosition;
    public required SceneObject asteroidTarget;
    public float minAsteroidSpawiningInterval = 0.5f, maxAsteroidSpawningInterval = 1.5f;
    public float asteroidSpawningRadius = 5;

    private readonly List<SceneObject> activeAsteroidsList = [];
    private float asteroidTimeToSpawn;
    private bool spookOnFirstCrash;

    public void InteractionAsteroids()
    {
        HudSounds.Click();
        Analytics.Count(Keys.AsteroidsClicks);
        SetToggleButtons(false);
        if (state == LevelState.Asteroids) StopShower();
        else StartShower();
    }

    private void StartShower()
    {
        Analytics.StartTimer(Keys.AsteroidsTime);
        Light(Look.Asteroids, true);
        // Zero makes the first asteroid appear on the next Update instead of after an interval.
        asteroidTimeToSpawn = 0;
        // Has to be read before CheckCancelCurrentInteraction overwrites the state.
        spookOnFirstCrash = state == LevelState.Sleeping;
        if (state == LevelState.Singing) MusicOff();
        CheckCancelCurrentInteraction(LevelState.Asteroids);
        timeToSleep = 0;
    }

    /// <summary>
    /// Spares asteroids whose local X is at least 7 and Y at most -4.5: one at (8, -5) flies on,
    /// one at (8, -3) is removed. Burst or crashed asteroids stay listed until the list is cleared,
    /// hence the Exists test.
    /// </summary>
    private void StopShower()
    {
        Analytics.PauseTimer(Keys.AsteroidsTime);
        CheckCancelCurrentInteraction(LevelState.Idle);

        // Those that are nearly there fly on.
        foreach (var asteroid in activeAsteroidsList)
            if (asteroid is { Exists: true, Transform.LocalPosition: { X: < 7 } or { Y: > -4.5f } })
                asteroid.Destroy(after: 0.01f);
        activeAsteroidsList.Clear();
    }

    private void KeepUpShower()
    {
        if (asteroidTimeToSpawn > 0)
        {
            asteroidTimeToSpawn -= Clock.Delta;
            return;
        }

        var at = asteroidSpawningPosition.Position + Rng.Direction() * Rng.Real(0, asteroidSpawningRadius);
        var asteroid = asteroidPrefab.Spawn(at, parent: asteroidSpawningPosition).Get<AsteroidController>();
        activeAsteroidsList.Add(asteroid.Object);
        (asteroid.target, asteroid.IsEnabled, asteroid.showCrater) = (asteroidTarget, true, telescopeOn);
        asteroid.OnCrash += OnAsteroidCrashed;
        asteroidTimeToSpawn = Rng.Real(minAsteroidSpawiningInterval, maxAsteroidSpawningInterval);
    }

    /// <summary>
    /// The telescope has to be on at the moment of the crash for the discovery to count.
    /// </summary>
    private void OnAsteroidCrashed()
    {
        if (spookOnFirstCrash) saturn.SayCheese();
        spookOnFirstCrash = false;
        if (telescopeOn) discoveries.SetAchievmentUnlockedByName(Discoveries.Craters);
    }

    /// <summary>
    /// Updates asteroids already in flight; later ones take the setting from telescopeOn when they
    /// spawn. Each child of the spawning position must carry an AsteroidController.
    /// </summary>
    private void ShowCraters(bool on)
    {
        foreach (var asteroid in asteroidSpawningPosition.Children) asteroid.Object.Get<AsteroidController>().showCrater = on;
    }
}
