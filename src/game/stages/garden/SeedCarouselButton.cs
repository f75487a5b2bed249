/*
 * Holds one seed's number and finds its picture in Wake: the last image that isn't on the button's
 * own object.
 */
namespace Tavi.Game.Stages.Garden;

/// <summary>One seed of the carousel.</summary>
public sealed class SeedCarouselButton : Component
{
    public int SeedID;

    public UiImage icon { get; private set; } = null!;

    protected override void Wake() => icon = Object.AllBelow<UiImage>().Last(each => each.Object != Object);
}
