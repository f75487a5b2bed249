/*
 * Brings in the scene named by TargetSceneName through a small state machine, stepped once a
 * frame. Start begins an additive load that may not activate yet; Update eases the slider after
 * the load's progress, fills it, waits for the particles to go, permits activation and finally
 * unloads its own scene. TargetSceneName is static and must be set before Start, as the curtain
 * does just before it loads the loader scene.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Shell;

/// <summary>Loads the next scene behind a smoothed progress bar, switches to it and unloads its own.</summary>
public sealed class AsyncLevelLoader : Component
{
    private const float LeftAfterOneSecond = 0.02f;
    /// <summary>
    /// Spawning stops well before Full, because activation waits until the particle holder is
    /// empty.
    /// </summary>
    private const float ParticlesStopAt = 0.8f;
    /// <summary>
    /// Easing towards 1 only comes nearer and nearer to it, so the bar counts as full at 0.99.
    /// </summary>
    private const float Full = 0.99f;
    private static readonly PerRun<string> Target = new(() => LevelSelectionScene.Name);

    public required UiSlider slider;

    private SceneLoad loadOperation = null!;
    private SpriteParticleSpawner particleSpawner = null!;
    private Step loadStep;

    private enum Step { Loading, FillingBar, Activating, Done }

    public static string TargetSceneName { get => Target.Value; set => Target.Value = value; }

    protected override void Start()
    {
        // A name that is no scene's is reported once, and not again in every frame.
        IsEnabled = Scenes.Has(TargetSceneName);
        loadOperation = Scenes.LoadAsync(TargetSceneName, additive: true);
        loadOperation.AllowActivation = false;
        particleSpawner = Scenes.Get<SpriteParticleSpawner>();
    }

    protected override void Update()
    {
        if (slider.Value > ParticlesStopAt) particleSpawner.createParticles = false;
        switch (loadStep)
        {
            case Step.Loading:
                SmoothTowards(loadOperation.Progress);
                if (loadOperation.Progress != SceneLoad.Ready) break;
                Log.Info("Load step 1 complete, now starting to load target scene");
                loadStep = Step.FillingBar;
                break;
            case Step.FillingBar when slider.Value < Full:
                SmoothTowards(1);
                break;
            // With the bar full but particles left, no case matches and the step simply waits for
            // a later frame.
            case Step.FillingBar when particleSpawner.ParticleHolder.Children.Count == 0:
                loadOperation.AllowActivation = true;
                loadStep = Step.Activating;
                break;
            case Step.Activating when loadOperation.IsDone:
                SmoothTowards(1);
                Log.Info("Load step 2 complete, now unloading current scene");
                Scenes.Unload(Object.Scene!);
                // Done has no case in the switch, so a further Update could not unload the scene
                // twice.
                loadStep = Step.Done;
                Object.Destroy();
                break;
        }
    }

    private void SmoothTowards(float target) =>
        slider.Value = Maths.Lerp(slider.Value, target, Maths.Approach(LeftAfterOneSecond, Clock.UnscaledDelta));
}
