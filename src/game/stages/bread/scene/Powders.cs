/*
 * Makes the particle emitters for everything that pours or drifts, a new one for each call, which
 * the caller attaches. Spoonful and Yeast choose only the look of their grains and leave the fall
 * to Falling, where a hit is caught by the bowl's layers and a miss scatters. Water, puffs and
 * steam are set up on their own.
 */
namespace Tavi.Game.Stages.Bread;

/// <summary>What pours, spills, puffs and steams in the kitchen.</summary>
internal static class Powders
{
    private const string Art = "fx/particles#";

    private static readonly Color YeastColor = Color.Hex(0xd9a050);

    /// <summary>Dense and even, so that no straggler lands late enough to count as a second spoonful.</summary>
    public static ParticleEmitter Spoonful(bool hits) => Falling(hits, new ParticleEmitter("bread/ingredients#grain")
    {
        Size = (0.08f, 0.22f),

        // Brighter than white, or the sugar's tint would look olive against the cream wall.
        Palette = [new(1.25f, 1.2f, 1.3f), new(1.2f, 1.08f, 1)],
    });

    public static ParticleEmitter Yeast(bool hits) => Falling(hits, new ParticleEmitter("bread/ingredients#grain")
    {
        Size = (0.1f, 0.17f),
        StartColor = YeastColor,
    });

    /// <summary>
    /// Leaves almost level to the left, and gravity bends it down. At 170 a second for 0.8 seconds,
    /// up to about 136 drops are in the air.
    /// </summary>
    public static ParticleEmitter Water() => new(Art + "dot")
    {
        Loop = true,
        Rate = 170,
        Direction = (168, 174),
        Speed = (1, 1.25f),
        Gravity = 18,
        Lifetime = 0.8f,
        Size = (0.24f, 0.34f),
        AlphaOverLife = [1],
        Palette = [Color.Hex(0x5cc4f7), Color.Hex(0x6fd0fb), Color.Hex(0x8fdcff)],
        CollidesWith = Bowl.Catching,
        SortingLayer = SortingLayer.Front,
    };

    /// <summary>
    /// It does not loop, so each play gives one burst of six.
    /// </summary>
    public static ParticleEmitter Puff() => new(Art + "puff")
    {
        Burst = 6,
        Shape = EmitterShape.Line(0.5f),
        Direction = (30, 150),
        Speed = (1.2f, 2.6f),
        Drag = 3,
        Lifetime = 0.7f,
        Size = (0.3f, 0.6f),
        SizeOverLife = [0.5f, 1, 1.2f],
        AlphaOverLife = [0.9f, 0.7f, 0],
        SortingLayer = SortingLayer.Front,
    };

    /// <summary>
    /// Sparse on purpose: 2.5 a second, living 2 seconds, makes about five puffs at once. A size of
    /// 0.5 gives puffs from 0.35 to 0.5.
    /// </summary>
    public static ParticleEmitter Steam(float width, float size) => new(Art + "puff")
    {
        Loop = true,
        Rate = 2.5f,
        Shape = EmitterShape.Line(width / 2),
        Direction = (85, 105),
        Speed = (0.6f, 0.9f),
        Sway = 0.4f,
        Lifetime = 2,
        Size = (0.7f * size, size),
        SizeOverLife = [0.3f, 1, 1.3f],
        AlphaOverLife = [0, 0.8f, 0.5f, 0],
        SortingLayer = SortingLayer.Front,
    };

    /// <summary>
    /// Changes the emitter it is given, so what is set here wins over the caller's values. 320 a
    /// second for 0.3 seconds makes about 96 grains.
    /// </summary>
    private static ParticleEmitter Falling(bool hits, ParticleEmitter grains)
    {
        (grains.Rate, grains.Duration, grains.Gravity, grains.SortingLayer) = (320, 0.3f, 14, SortingLayer.Front);
        (grains.Shape, grains.Speed) = (EmitterShape.Line(0.35f), (0.6f, 1.6f));
        // Straight down is 270: hits keep within 35 degrees of it, while misses spread 100 to
        // either side, some even slightly upward.
        grains.Direction = hits ? (235, 305) : (170, 370);
        grains.Lifetime = hits ? 1 : 0.75f;
        grains.CollidesWith = hits ? Bowl.Catching : Layers.None;
        return grains;
    }
}
