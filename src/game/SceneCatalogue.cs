/*
 * Maps each scene's name to the method that builds it, so that a scene can be looked up by a
 * string and constructed on a Scene handed to it. The names come from the scene classes
 * themselves, which keeps key and builder together.
 */
using Tavi.Game.Shell;
using Tavi.Game.Stages.Bread;
using Tavi.Game.Stages.Butterfly;
using Tavi.Game.Stages.Colours;
using Tavi.Game.Stages.Constellations;
using Tavi.Game.Stages.Garden;
using Tavi.Game.Stages.Saturn;
using Tavi.Game.Stages.Snail;
using Tavi.Game.Stages.Spider;
using Tavi.Game.Stages.Water;

namespace Tavi.Game;

/// <summary>Every scene of the game, by name.</summary>
public static class SceneCatalogue
{
    /// <summary>Where the game starts.</summary>
    public const string First = BootScene.Name;

    /// <summary>
    /// Holds method references only: nothing is built until an entry is invoked. Keys are
    /// case-sensitive, and because the initializer assigns through the indexer, a repeated name
    /// would silently replace the earlier entry instead of throwing.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<Scene>> All { get; } = new Dictionary<string, Action<Scene>>
    {
        [BootScene.Name] = BootScene.Build,
        [VideoLoaderScene.Name] = VideoLoaderScene.Build,
        [TitleScene.Name] = TitleScene.Build,
        [LevelSelectionScene.Name] = LevelSelectionScene.Build,
        [LoaderScene.Name] = LoaderScene.Build,
        [SnailScene.Name] = SnailScene.Build,
        [ColoursScene.Name] = ColoursScene.Build,
        [SaturnScene.Name] = SaturnScene.Build,
        [SpiderScene.Name] = SpiderScene.Build,
        [GardenScene.Name] = GardenScene.Build,
        [ConstellationsScene.Name] = ConstellationsScene.Build,
        [BreadScene.Name] = BreadScene.Build,
        [WaterScene.Name] = WaterScene.Build,
        [ButterflyScene.Name] = ButterflyScene.Build,
    };
}
