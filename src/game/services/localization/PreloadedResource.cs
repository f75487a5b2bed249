using static Tavi.Game.Services.ResourceTypeCodes;

namespace Tavi.Game.Services;

/// <summary>A localized resource with its asset at hand, so that a lookup during play loads nothing.</summary>
public sealed record PreloadedResource : LocalizedResource
{
    public PreloadedResource(LocalizedResource resource) : base(resource) => reference = Preload();

    /// <summary>Null when the asset was not found.</summary>
    public object? reference { get; }

    private object? Preload()
    {
        switch (type)
        {
            case ResourceType.Sprite:
                return Art.Has(filePath) ? Sprite.Named(filePath) : null;
            case ResourceType.AudioClip:
                var clip = ClipLibrary.At(filePath);
                clip?.Load();
                return clip;
            case ResourceType.TextAsset:
                return TextAsset.Find(filePath);
            default:
                Log.Info($"Preload default case because ResourceType is {type}");
                return null;
        }
    }
}
