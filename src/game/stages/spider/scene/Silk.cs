/*
 * Builds the template for the spider's strands and the bar for the silk that is left. SpiderScene
 * calls both while it sets the stage: the template goes to SpiderController, and the bar's group
 * to the level controller. Art is the common prefix of the pictures used here.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Spider;

/// <summary>A strand, and the bar that shows how many more there can be.</summary>
internal static class Silk
{
    public const string Art = "spider/silk#";

    private const float Thickness = 0.06f;

    public static Sprite Knot => Art + "knot";
    public static Sprite Lace => Art + "lace";

    public static Template Strand()
    {
        // One unit long from its origin, with the box centred at 0.5 and Far End at 1: scaled to 3
        // along X, a strand reaches 3 units from where it starts.
        var strand = new SceneObject("Cobweb").Box(new(1, Thickness), at: new(0.5f, 0), deep: true)
            .With(Tweens.ScaleY(1, 0.1f, Ease.QuadOut).OnCue())
            .With(new CobWeb { AttachedToSpider = true })
            .With(new StrandLace())
            .With(new StrandEffects { Sparkle = Sparkle() });
        strand.Add("Far End", Vec2.Right).With(new CobWebAttachPoint());
        // The same layer as the controller's RayCastLayers, so its rays can find strands as well
        // as limbs.
        return new Template(strand.OnLayer(SpiderScene.WebLayer));
    }

    public static UiGroup AddBar(StageSet set)
    {
        var bar = set.Buttons.Add("Silk Bar", UiRect.Anchored(Anchor.TopLeft, new(152, -StageSet.Margin), default))
            .Group(out var group);
        bar.Add("Track").Ornament(Art + "track");
        bar.Add("Silk", new Vec2(22, 0)).Ornament(Art + "silk").With(new CobWebHUD());
        bar.Add("Badge").Ornament(Art + "badge");
        return group;
    }

    private static Template Sparkle() => new(new SceneObject("Sparkle").With(new ParticleEmitter("fx/particles#sparkle")
    {
        PlayOnEnable = true,
        Burst = 6,
        Speed = (1, 2.6f),
        Drag = 4,
        Size = (0.18f, 0.34f),
        Lifetime = StrandEffects.SparkleSeconds,
        SizeOverLife = [1, 1, 0],
        Palette = [Color.White, Color.Hex(0xcdeeff)],
        SortingLayer = SortingLayer.GameElements,
        Order = 1,
    }));
}
