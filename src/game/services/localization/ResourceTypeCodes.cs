namespace Tavi.Game.Services;

/// <summary>The kinds of asset that a localization document can list.</summary>
public static class ResourceTypeCodes
{
    public enum ResourceType
    {
        Sprite,
        AudioClip,
        TextAsset,
    }
}
