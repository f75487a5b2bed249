/*
 * Builds a panel that waits below the screen, with a crate and a CarouselSelector holding one item
 * for each seed. The selector is returned, and GardenScene reaches the sliding panel through its
 * parent. A swipe turns the carousel through the TouchGestures2D on the same object, while each
 * item carries a CarouselPlate that sizes its plate.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>The crate of seeds that slides up from the bottom of the screen.</summary>
internal static class SeedCarousel
{
    private const string Art = "garden/tools#";
    private const float ItemWidth = 155, ItemHeight = 120;

    /// <summary>Left of the middle, to clear the Aha button on the narrowest screen.</summary>
    private const float PanelX = -60;

    private static readonly Vec2 PanelSize = new(820, 180);

    public static CarouselSelector Add(StageSet set, GardenSeedPack pack)
    {
        var hidden = new Vec2(PanelX, GardenLevelController.SELECTOR_HIDDEN_Y);
        // The tween's first target is the hidden height itself, so a cue moves the panel only
        // after it is given another target.
        var panel = set.Buttons.Add("Seed Selector", UiRect.Anchored(Anchor.Bottom, hidden, PanelSize))
            .HitArea().With(Tweens.MoveY(hidden.Y, 0.4f, Ease.BackOut).OnCue());
        panel.Add("Crate").Ornament(Art + "crate");

        return panel.Add("Carousel", UiRect.Centered(PanelSize))
            .Box(PanelSize, trigger: true)
            .With(new AnalyticsClickableObject())
            .With(new TouchGestures2D
            {
                MaxTapInterval = 0.8f,
                Deacceleration = 0.995f,
                DoNotApplyDeaccelerationWhilePressed = true,
            })
            .Attach(new CarouselSelector { ListContent = [.. Plants.Seeds.Select(Item)], ItemsEachSide = 2, seedPack = pack });
    }

    private static Template Item(GardenLevelController.Seed seed)
    {
        var item = new SceneObject($"{seed} Seeds", UiRect.Centered(new(ItemWidth, ItemHeight))).HitArea();
        // CarouselPlate finds these by position: the plate must be the item's first child, and the
        // ring the plate's first child.
        var plate = item.Add("Plate").Ornament(Art + "plate");
        plate.Add("Ring").Ornament(Art + "plate-ring");
        plate.Add("Icon").Scaled(0.92f).Ornament(Plants.IconOf(seed));
        return new Template(item.With(new SeedCarouselButton { SeedID = (int)seed }).With(new CarouselPlate()));
    }
}
