/*
 * Defines the numbers of a part that animation can drive, and the arithmetic for combining their
 * values. Binding a property to a part looks up what it needs and yields a read and write pair. A
 * pose reads the rest value through that pair, combines track values with Join, cross-fades with
 * Blend, then writes the result back. The mixing kind picks the formula in both steps.
 */
namespace Tavi.Engine;

/// <summary>How two values of a property join and blend.</summary>
internal enum Mixing { Sum, Product, Angle, Cut }

/// <summary>Reads and writes one number of one part.</summary>
internal readonly record struct Binding(Func<float> Read, Action<float> Write);

/// <summary>
/// One number of a part that tracks can drive. A relative one's tracks are measured from the part's rest value.
/// </summary>
internal sealed record AnimatedProperty(string Name, Mixing Mixing, bool IsRelative, Func<SceneObject, Binding> Bind)
{
    /// <summary>
    /// Negative, so it can't collide with an index into the picture list.
    /// </summary>
    private const int RestPicture = -1;

    public static readonly AnimatedProperty X = OfTransform(nameof(X), Mixing.Sum,
        t => t.LocalPosition.X, (t, value) => t.LocalPosition = t.LocalPosition with { X = value });

    public static readonly AnimatedProperty Y = OfTransform(nameof(Y), Mixing.Sum,
        t => t.LocalPosition.Y, (t, value) => t.LocalPosition = t.LocalPosition with { Y = value });

    public static readonly AnimatedProperty Angle = OfTransform(nameof(Angle), Mixing.Angle,
        t => t.LocalAngle, (t, value) => t.LocalAngle = value);

    public static readonly AnimatedProperty ScaleX = OfTransform(nameof(ScaleX), Mixing.Product,
        t => t.LocalScale.X, (t, value) => t.LocalScale = t.LocalScale with { X = value });

    public static readonly AnimatedProperty ScaleY = OfTransform(nameof(ScaleY), Mixing.Product,
        t => t.LocalScale.Y, (t, value) => t.LocalScale = t.LocalScale with { Y = value });

    /// <summary>
    /// Clamped only on writing, so products may pass 1 while they are being mixed.
    /// </summary>
    public static readonly AnimatedProperty Opacity = new(nameof(Opacity), Mixing.Product, false,
        part => new(() => part.Opacity, value => part.Opacity = Math.Clamp(value, 0, 1)));

    public static readonly AnimatedProperty Red = OfColor(nameof(Red), c => c.R, (c, value) => c with { R = value });
    public static readonly AnimatedProperty Green = OfColor(nameof(Green), c => c.G, (c, value) => c with { G = value });
    public static readonly AnimatedProperty Blue = OfColor(nameof(Blue), c => c.B, (c, value) => c with { B = value });

    /// <summary>
    /// A sprite isn't a number, so reading remembers the current sprite and returns the rest
    /// marker, and writing that marker restores it. Cut mixing picks one side and never averages,
    /// which keeps the value a whole index or the marker.
    /// </summary>
    public static AnimatedProperty Picture(List<Sprite> pictures) => new(nameof(Picture), Mixing.Cut, false, part =>
    {
        var renderer = part.Get<SpriteRenderer>();
        var rest = renderer.Sprite;
        return new(() =>
        {
            rest = renderer.Sprite;
            return RestPicture;
        }, value => renderer.Sprite = value == RestPicture ? rest : pictures[(int)value]);
    });

    public static AnimatedProperty Number<T>(string name, Func<T, float> read, Action<T, float> write, Mixing mixing)
        where T : Component => new($"{typeof(T).Name}.{name}", mixing, false, part =>
        {
            var component = part.Get<T>();
            return new(() => read(component), number => write(component, number));
        });

    /// <summary>
    /// The name alone decides, because each call to a factory such as Picture makes new delegates
    /// that would compare unequal. The graph relies on this to give tracks of one part and property
    /// a single channel, so names must tell properties apart.
    /// </summary>
    public bool Equals(AnimatedProperty? other) => Name == other?.Name;

    public override int GetHashCode() => Name.GetHashCode();

    public float Join(float under, float over) => Mixing switch
    {
        Mixing.Product => under * over,
        Mixing.Cut => over,
        _ => under + over,
    };

    /// <summary>
    /// From 350 to 10 degrees at half share, the remainder of -340 is 20, so the result is 360 and
    /// not 180. A full share returns the target itself, unwrapped.
    /// </summary>
    public float Blend(float from, float to, float share) => Mixing switch
    {
        _ when share >= 1 => to,
        Mixing.Cut => share < 0.5f ? from : to,
        // The short way round, or leaving a spin would unwind it.
        Mixing.Angle => from + MathF.IEEERemainder(to - from, 360) * share,
        _ => from + (to - from) * share,
    };

    /// <summary>
    /// Relative to rest: with a rest X of 5 a track value of 2 gives 7, and with a rest scale of 2
    /// a value of 1.5 gives 3.
    /// </summary>
    private static AnimatedProperty OfTransform(string name, Mixing mixing, Func<Transform, float> read,
        Action<Transform, float> write) =>
        new(name, mixing, true, part => new(() => read(part.Transform), value => write(part.Transform, value)));

    /// <summary>
    /// The first renderer found supplies the rest value, while writing reaches them all. Only one
    /// colour component is replaced, so red, green and blue can be driven separately.
    /// </summary>
    private static AnimatedProperty OfColor(string name, Func<Color, float> read, Func<Color, float, Color> replace) =>
        new(name, Mixing.Product, false, part =>
        {
            var renderers = part.AllBelow<Renderer>(includeInactive: true);
            if (renderers.Count == 0) throw new InvalidOperationException($"Part '{part.Name}' has nothing to tint.");
            return new(() => read(renderers[0].Color), value =>
            {
                foreach (var renderer in renderers) renderer.Color = replace(renderer.Color, value);
            });
        });
}
