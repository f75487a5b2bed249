namespace Tavi.Game.Furniture;

/// <summary>An entry in a stage's book.</summary>
/// <param name="Name">What the stage unlocks it by.</param>
/// <param name="Icon">Of any size: it is fitted on a pale blue disc, so a roundish picture suits best.</param>
/// <param name="RepeatLine">A clip that Tavi says, unseen, whenever the discovery is made again.</param>
public sealed record Discovery(string Name, Sprite Icon, string RepeatLine = "")
{
    /// <summary>The name of a discovery's object in the book, which must differ from those of the things on stage.</summary>
    public static string StickerOf(string discovery) => $"{discovery} Sticker";

    /// <summary>The entry of the voice script that tells about it in the book, such as "saturn-rings".</summary>
    public string NarrationIn(string stage) => $"{stage}-{Name}".ToLowerInvariant();

    /// <summary>The line that Tavi slides in to say, such as "saturn-rings-found".</summary>
    public string FirstLineIn(string stage) => $"{NarrationIn(stage)}-found";
}
