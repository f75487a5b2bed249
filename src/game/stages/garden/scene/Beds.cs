/*
 * Lays out the four beds and wires up what each one needs. Add gives a bed its rim, tap box and
 * slot, then attaches SeedBed, and last BedReactions, which takes that bed with its squash tween
 * and two emitters. The depth pictures and the puff template are made once and shared by all the
 * beds.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>The row of seed beds, with their dust and splashes.</summary>
internal static class Beds
{
    /// <summary>All that the tools can touch.</summary>
    public static readonly Layers Layer = Layers.Named("Seed Beds");

    private const string Art = "garden/beds#";
    private const int Count = 4;
    /// <summary>
    /// Puts the beds at -2.4, -0.3, 1.8 and 3.9. A Reach is 1.8 wide, so 0.3 stays free between
    /// neighbours and one finger position can't press two beds.
    /// </summary>
    private const float FirstX = -2.4f, Pitch = 2.1f;

    /// <summary>What a finger may press. It stops short of the open seed crate, which would lose its taps to it.</summary>
    private static readonly Rect Reach = new(-0.9f, -0.375f, 0.9f, 0.625f);

    public static SeedBed[] Add(Scene scene, DayNightTransition day)
    {
        // Six pictures, from hole-0 to hole-5, since SeedBed uses the depth itself as the index.
        Sprite[] depths = [.. Enumerable.Range(0, SeedBed.FullDepth + 1).Select(depth => Sprite.Named($"{Art}hole-{depth}"))];
        var puff = Puff();
        var beds = new SeedBed[Count];
        for (var i = 0; i < Count; i++)
        {
            // Behind the carousel, whose crate slides up over the beds.
            var bed = scene.Add($"Bed {i + 1}", new Vec3(FirstX + i * Pitch, GardenScene.GroundLevel, 1)).OnLayer(Layer)
                .Sprite(Art + "rim", order: Land.BedOrder)
                .Box(Reach.Size, Reach.Center, trigger: true)
                .With(new AnalyticsClickableObject { sendClicksAutomatically = false });
            // The child must bear SlotName, by which SeedBed.Wake finds it, so it is added before
            // SeedBed is attached. What the variable holds is the tween, which BedReactions starts
            // to make the soil squash and spring back.
            var slot = bed.Add(SeedBed.SlotName).Sprite(depths[0], order: Land.BedOrder)
                .Attach(Tweens.Scale(new Vec2(1.07f, 0.86f), 0.09f, Ease.QuadOut).OnCue().Pingpong());

            beds[i] = bed.Attach(new SeedBed
            {
                SlotFrames = depths,
                GrowingSlotSprite = Art + "mound",
                PoofPrefab = puff,
                DayNightControl = day,
            });
            bed.With(new BedReactions(beds[i], slot, bed.Add("Crumbs").Attach(Crumbs()), bed.Add("Splash").Attach(Splash())));
            day.ColorSprites.Add(bed.Get<SpriteRenderer>());
        }
        return beds;
    }

    /// <summary>
    /// Growing and fading both take 0.55 s, so the puff is gone from sight when the fade destroys
    /// it. Change the two together, or the growth is cut short or stops early.
    /// </summary>
    private static Template Puff() => new(new SceneObject("Puff").Scaled(0.4f).Sprite(Art + "puff", SortingLayer.Front)
        .With(Tweens.Scale(1.3f, 0.55f, Ease.CubicOut))
        .With(Tweens.Fade(0, 0.55f, Ease.QuadIn).ThenDestroy()));

    /// <summary>
    /// A burst of 9 for each Play, thrown within 40 degrees to either side of 90.
    /// </summary>
    private static ParticleEmitter Crumbs() => new(Art + "crumb")
    {
        Burst = 9,
        Shape = EmitterShape.Line(0.3f),
        Direction = (50, 130),
        Speed = (3, 5.5f),
        Gravity = 16,
        Lifetime = (0.45f, 0.6f),
        Size = (0.12f, 0.26f),
        Spin = (-300, 300),
        SortingLayer = SortingLayer.Front,
    };

    /// <summary>
    /// One run gives only about 36 * 0.1 = 3.6 drops. BedReactions calls Play on each frame in
    /// which the bed gets wetter or is fully soaked, and that keeps the splashing going.
    /// </summary>
    private static ParticleEmitter Splash() => new("fx/particles#dot")
    {
        Rate = 36,
        Duration = 0.1f,
        Shape = EmitterShape.Line(0.5f),
        Direction = (45, 135),
        Speed = (1.5f, 3),
        Gravity = 12,
        Lifetime = 0.35f,
        Size = (0.07f, 0.13f),
        StartColor = Color.Hex(0xaee4ff),
        SortingLayer = SortingLayer.Front,
    };
}
