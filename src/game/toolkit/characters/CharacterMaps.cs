namespace Tavi.Game.Toolkit;

/// <summary>Switches a character between its looks. <see cref="Wardrobe.Looks"/> is the short way to author them.</summary>
public sealed class CharacterMaps : Component
{
    public List<CharacterMapData> CharacterMapsList = [];

    private List<CharacterMapData.ChmAction> _ActionList = [];

    /// <summary>A name that no look bears applies the last look again.</summary>
    public void SetCharacterMap(string name)
    {
        if (CharacterMapsList.Count == 0) return;
        if (CharacterMapsList.Find(map => map.Name == name) is { } look)
        {
            Log.Info($"Charactermap: {name} is being applied!");
            _ActionList = [.. look.Actions];
        }
        foreach (var action in _ActionList) ExecuteAction(action);
    }

    public void ExecuteAction(CharacterMapData.ChmAction action)
    {
        if ((action.MeshPath == "" ? Object : Object.FindPart(action.MeshPath)) is not { } part)
            Log.Warning($"[CHARACTERMAP] Could not find {action.MeshPath} between childs of object named {Name}");
        else if (part.Find<SpriteMeshAdvancedAnimation>() is not { } frames)
            Log.Warning($"[CHARACTERMAP] Mesh {action.MeshPath} has no SpriteMeshAdvancedAnimation");
        else
            (frames.Visibility, frames.frameskin) = (action.Visibility, action.FrameSkin);
    }
}
