namespace Tavi.Engine;

/// <summary>
/// A component that draws. The order is by sorting layer, then order, then z (far first); among equals,
/// what was made later lies on top.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly PerRun<Roster<Renderer>> All = new(() => new());
    private static long made;

    // A copy joins a new batch and keeps its number, so the parts of a rig stay in order.
    private readonly long number = ++made;
    private long batch = made;

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;
    public int Order { get; set; }

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>The world rectangle it may draw in. Nothing is drawn while that is out of view.</summary>
    public abstract Rect Bounds { get; }

    internal static Roster<Renderer> Running => All.Value;

    internal virtual DrawOrder DrawOrder => new(SortingLayer, Order, Transform.Position.Z, batch, number);

    internal static void BeginBatch() => made++;

    internal override void Copied() => batch = made;

    /// <summary>
    /// Sums up what it shows beyond its transform, tint, order and bounds, so that the painter can leave its pixels
    /// alone while this stays the same. Null means it cannot tell, and it is drawn afresh every frame.
    /// </summary>
    protected internal virtual int? ContentStamp => null;

    /// <summary>
    /// Whether a clip across it leaves the pixels inside as they would be without it. The edge of a turned shape, such as
    /// a mesh's triangle or a smoothed curve, can move by a pixel where a clip cuts it, so such renderers are painted
    /// whole or not at all. Sprites are drawn so that they can be cut however they are turned.
    /// </summary>
    protected internal virtual bool CanBeCut => true;

    /// <summary>
    /// Whether a clip to a rectangle of whole pixels cuts it cleanly where its pixels are in memory, as a mesh's
    /// triangles are there: a busy frame is split in rows across it.
    /// </summary>
    internal virtual bool CanBeCutInMemory => CanBeCut;

    /// <summary>Whether it is drawn turned, which a sprite too large for one image cannot be and still be cut.</summary>
    internal virtual bool IsTurned => false;

    /// <summary>
    /// For a renderer of many small, scattered things: adds the world rectangle of each to the list and returns true,
    /// so that a change repaints those rather than all of <see cref="Bounds"/>.
    /// </summary>
    internal virtual bool AddParts(List<Rect> parts) => false;

    /// <summary>The tint is <see cref="Color"/> with the object's inherited opacity.</summary>
    protected internal abstract void Draw(Painter painter, Color tint);

    private protected override void Joined() => Running.Add(this);
    private protected override void Left() => Running.Remove(this);
}
