/*
 * Builds the stage's particle effects as templates for others to spawn. Guide and Trail are
 * looping streams that Sky hands to a Drawable, while NoteBurst and the pooled effects are single
 * bursts that share the settings in Burst. Effect puts an emitter on a named object in the
 * Background layer, at an order taken from Sky.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Constellations;

/// <summary>The stage's particle effects.</summary>
internal static class Sparks
{
    private const string Sparkle = "fx/particles#sparkle", Star = "fx/particles#star";

    private static readonly Color[] Starlight = [Color.Hex(0xffe680), Color.Hex(0x9ff0ff), Color.Hex(0xffb8d6), Color.White];

    /// <summary>A stream of light along an open link, flowing the way the finger should go.</summary>
    public static Template Guide() => Effect("Guide", Sky.LinkOrder, new ParticleEmitter("constellations/stars#speck")
    {
        Local = true,
        Loop = true,
        Prewarm = true,
        Rate = 80,
        Direction = 0,
        Speed = 0.8f,
        Lifetime = 0.55f,
        Size = (0.3f, 0.6f),
        SizeOverLife = [0.3f, 1, 1, 0.3f],
        StartColor = Color.Hex(0x8ffcff),
    });

    public static Template Trail() => Effect("Trail", Sky.EffectOrder, new ParticleEmitter(Sparkle, Star)
    {
        Loop = true,
        Rate = 60,
        Speed = (0.05f, 0.4f),
        Lifetime = (0.4f, 0.8f),
        Size = (0.08f, 0.2f),
        Spin = (-180, 180),
        SizeOverLife = [1, 1, 0],
        Palette = Starlight,
    });

    /// <summary>
    /// Does without Effect because it belongs in the Front layer, not in the Background.
    /// </summary>
    public static Template NoteBurst() =>
        new(new SceneObject("Note Burst").With(Burst(14, reach: 2.2f)).Sorted(SortingLayer.Front));

    /// <summary>
    /// The prefabs carry the names in Pooled, so whoever asks the pool for an effect should use
    /// those constants.
    /// </summary>
    public static ObjectPooler Pool() => new() { prefabs = [Reusable(Pooled.Blast, 14, 1), Reusable(Pooled.Sparkle, 10, 1.4f)] };

    private static Template Reusable(string name, int count, float reach)
    {
        var effect = Effect(name, Sky.EffectOrder, Burst(count, reach));
        effect.Root.With(new AutoDeactivateParticles());
        return effect;
    }

    /// <summary>
    /// Reach scales speed and size together, so a wider burst keeps its proportions, while lifetime
    /// and drag stay the same. A reach of 1.4 gives speeds from 1.68 to 3.08 and sizes from 0.14 to
    /// 0.28.
    /// </summary>
    private static ParticleEmitter Burst(int count, float reach) => new(Star, Sparkle)
    {
        Burst = count,
        Speed = (1.2f * reach, 2.2f * reach),
        Drag = 3,
        Lifetime = 0.9f,
        Size = (0.1f * reach, 0.2f * reach),
        Spin = (-200, 200),
        SizeOverLife = [1, 1, 0.2f],
        Palette = Starlight,
    };

    private static Template Effect(string name, int order, ParticleEmitter emitter) =>
        new(new SceneObject(name).With(emitter).Sorted(SortingLayer.Background, order));
}
