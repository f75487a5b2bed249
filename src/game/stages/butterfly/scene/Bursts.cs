/*
 * Builds the stage's particle emitters, each fresh on every call, so that a caller may change or
 * attach one without touching another. Most bursts go through Burst, which fills in a common look
 * from a count, a palette, a top size and a top speed, while Hearts and Trail set their own
 * values. An emitter is either attached straight to an object in the scene, or handed to Template,
 * which wraps it in an object that can be copied.
 */
namespace Tavi.Game.Stages.Butterfly;

/// <summary>The stage's particles.</summary>
internal static class Bursts
{
    private const string Art = "fx/particles#";

    private static readonly Color[] Gold = [Color.Hex(0xffc83d), Color.Hex(0xffe680), Color.Hex(0xfffbe0)];
    private static readonly Color[] Pinks = [Color.Hex(0xff7aa8), Color.Hex(0xff5c7a), Color.Hex(0xffb3cf)];

    /// <summary>A burst that goes off when it is spawned.</summary>
    public static Template Template(string name, ParticleEmitter emitter)
    {
        // This changes the emitter passed in. Emitters that don't come through here, such as the
        // flower's pollen, are not given this setting and have to be started by whoever holds
        // them.
        emitter.PlayOnEnable = true;
        return new(new SceneObject(name).With(emitter));
    }

    public static ParticleEmitter Pollen() => Burst(30, Gold, size: 0.55f, speed: 8, "dot", "dot", "sparkle");

    public static ParticleEmitter Crumbs() =>
        Burst(12, [Color.Hex(0xb5ec4f), Color.Hex(0x5cba6a)], size: 0.55f, speed: 11, "leaf");

    public static ParticleEmitter Glitter()
    {
        // From a ring, so that it frames the new butterfly instead of hiding it.
        var glitter = Burst(40, [.. Gold, .. Pinks], size: 1.1f, speed: 14, "star", "sparkle");
        (glitter.Shape, glitter.Outward) = (EmitterShape.Ring(4), true);
        return glitter;
    }

    public static ParticleEmitter Hearts() => new(Art + "heart")
    {
        Burst = 4,
        Rate = 9,
        Duration = 0.8f,
        Direction = (55, 125),
        Speed = (2, 5),
        Size = (0.8f, 1.5f),
        Lifetime = 1.4f,
        SizeOverLife = [0, 1, 1, 1, 1],
        Palette = Pinks,
        SortingLayer = SortingLayer.GameElements,
        Order = 20,
    };

    /// <summary>The stars that a picked butterfly trails.</summary>
    public static ParticleEmitter Trail() => new(Art + "star", Art + "sparkle")
    {
        Burst = 14,
        Rate = 14,
        Loop = true,
        Shape = EmitterShape.Ring(4.2f),
        Outward = true,
        Speed = (0.5f, 1.5f),
        Size = (0.5f, 1),
        Spin = (-120, 120),
        SizeOverLife = [0, 1, 0.8f, 0],
        Palette = Gold,
        SortingLayer = SortingLayer.GameElements,
    };

    /// <summary>
    /// At least one picture is needed, because the first is read by index and only the rest are
    /// optional.
    /// </summary>
    private static ParticleEmitter Burst(int count, Color[] palette, float size, float speed, params string[] pictures) =>
        new(Art + pictures[0], [.. pictures.Skip(1).Select(picture => Sprite.Named(Art + picture))])
        {
            // The size and speed given are upper limits. Pollen, with size 0.55 and speed 8, gets
            // sizes from 0.275 to 0.55 and speeds from about 2.7 to 8.
            Burst = count,
            Speed = (speed / 3, speed),
            Size = (size / 2, size),
            Lifetime = (0.7f, 1),
            Angle = (0, 360),
            Spin = (-160, 160),
            Drag = 2.5f,
            Gravity = 2,
            Palette = palette,
            SortingLayer = SortingLayer.Front,
        };
}
