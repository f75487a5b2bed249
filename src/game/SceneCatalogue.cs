using Tavi.Game.Shell;

namespace Tavi.Game;

/// <summary>Every scene of the game, by name.</summary>
public static class SceneCatalogue
{
    public static IReadOnlyDictionary<string, Action<Scene>> All { get; } = new Dictionary<string, Action<Scene>>
    {
        [LoaderScene.Name] = LoaderScene.Build,
    };
}
