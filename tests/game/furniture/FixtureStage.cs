/*
 * Runs a furnished stage in a headless host, for tests that tap its buttons. The constructor
 * registers the scenes, starts the app services, opens the stage and returns only once input is
 * allowed, so a test can tap straight away. A test's own additions go into the dress callback,
 * which runs while the scene is being built, after the standard buttons.
 */
using Tavi.Game;
using Tavi.Game.Furniture;
using Tavi.Game.Shell;

namespace Tavi.Tests.Furniture;

/// <summary>An empty stage with all of the furniture, its curtain open, and a bare level selection to leave for.</summary>
internal sealed class FixtureStage : IDisposable
{
    public const string Name = "0-Fixture";

    /// <summary>
    /// The four sizes all differ (5 normally, 3, 1 and 7 for the views), so a test can tell from
    /// the camera's scale alone which view is active.
    /// </summary>
    public static readonly StageView View = new(new Rect(-10, -6, 30, 12), 5) { AhaSize = 3, MagnifierSize = 1, WideSize = 7 };

    public FixtureStage(Action<StageSet>? dress = null, bool pauseIsMenuButton = false)
    {
        // A copy of the catalogue, so that replacing entries here leaves the shared one as it was.
        var scenes = new Dictionary<string, Action<Scene>>(SceneCatalogue.All)
        {
            ["LevelSelection"] = scene => Curtain.Add(Camera.AddMain(scene)),
            [Name] = scene =>
            {
                // Set gets its value only when the scene is built, during Host.Open below. Code in
                // a dress callback should use its argument.
                Set = new StageSet(scene, View, pauseIsMenuButton);
                Set.AhaButton.Does(Set.ToggleAha);
                Set.AddButton("Song Button", ButtonFace.Song, () => Songs++);
                Set.AddTechButton("X-Ray Button", ButtonFace.XRay, Set.Aha.AhaXRay);
                Set.AddTechButton("Magnifier Button", ButtonFace.Magnifier, Set.Aha.AhaSecondZoomIn);
                Set.AddTechButton("Telescope Button", ButtonFace.Telescope, Set.Aha.AhaSecondZoomOut);
                dress?.Invoke(Set);
            },
        };
        Host = new HeadlessHost(new RuntimeOptions { Scenes = scenes });
        AppServices.Start();
        Host.Open(Name);
        Host.Until("the curtain is open", () => GameState.allowInput);
    }

    public HeadlessHost Host { get; }
    public StageSet Set { get; private set; } = null!;
    public int Songs { get; private set; }

    /// <summary>
    /// Touches the place where the object is instead of calling its handler, so whatever lies over
    /// a button or blocks input has its effect.
    /// </summary>
    public void Tap(string name) => Host.Tap(Scenes.GetObject(name).Transform.XY);

    public void SwapTray()
    {
        Tap("Aha Button");
        // The wait relies on the tap having already started the swap, during which the tray has no
        // active buttons.
        Host.Until("the tray has swapped", () => Set.Tray.HasActiveButtons);
    }

    public void Dispose() => Host.Dispose();
}
