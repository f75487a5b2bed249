namespace Tavi.Engine;

/// <summary>The layer an object is on, or a set of layers that a query or a camera looks at.</summary>
public readonly record struct Layers(ulong Bits)
{
    private static readonly List<string> Names = [];

    public static readonly Layers Default = Named(nameof(Default));
    public static readonly Layers Ui = Named(nameof(Ui));

    /// <summary>Left out of queries that name no mask.</summary>
    public static readonly Layers Untouchable = Named(nameof(Untouchable));

    public static Layers None => default;
    public static Layers All => new(ulong.MaxValue);
    public static Layers Touchable => ~Untouchable;

    /// <summary>The layer of that name, made on first use.</summary>
    public static Layers Named(string name)
    {
        if (!Names.Contains(name)) Names.Add(name);
        var index = Names.IndexOf(name);
        return index < 64 ? new(1UL << index) : throw new InvalidOperationException($"No room for the layer '{name}'.");
    }

    public bool Has(Layers layer) => (Bits & layer.Bits) != 0;

    public static Layers operator |(Layers a, Layers b) => new(a.Bits | b.Bits);
    public static Layers operator ~(Layers a) => new(~a.Bits);
}
