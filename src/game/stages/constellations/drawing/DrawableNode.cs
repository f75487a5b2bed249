/*
 * Keeps a node's allowed and made links as lists of node IDs, and draws a guide or a line for
 * each. Changes to links, looks or position end in UpdateLines, which brings the drawn objects
 * into step with the lists. Drawable records a made link at its source only, so IsConnectionMade
 * also asks the node at the other end, found through parentDrawable. Without that parent no target
 * can be found, and nothing is laid along a link.
 */
namespace Tavi.Game.Stages.Constellations;

/// <summary>One dot of a <see cref="Drawable"/>. Allowed links have a direction; a made link counts for both its ends.</summary>
public sealed class DrawableNode : Component
{
    public Drawable? parentDrawable;

    private readonly List<SceneObject> allowedLines = [], madeLines = [];
    private bool showAllowedConnections;
    private SortingLayer sortingLayer;
    private int sortingOrder;
    private Sprite? madeConnectionsSprite;
    private Template? directionParticles;
    private List<int> allowedConnections = [], madeConnections = [];

    /// <summary>
    /// The object's name holds the ID, so a name that is not a whole number makes the getter throw,
    /// also in the middle of a GetNode search.
    /// </summary>
    public int ID { get => int.Parse(Name); set => Object.Name = $"{value}"; }
    /// <summary>
    /// Keeps the very list it is given. Adding to that list directly skips both UpdateLines and the
    /// check for duplicates in SetListed.
    /// </summary>
    public List<int> AllowedConnections { get => allowedConnections; set => Relay(out allowedConnections, value); }
    public List<int> MadeConnections { get => madeConnections; set => Relay(out madeConnections, value); }
    public bool ShowAllowedConnections { get => showAllowedConnections; set => Relay(out showAllowedConnections, value); }
    public SortingLayer SortingLayer { get => sortingLayer; set => Relay(out sortingLayer, value); }
    public int SortingOrder { get => sortingOrder; set => Relay(out sortingOrder, value); }
    public Sprite? MadeConnectionsSprite { get => madeConnectionsSprite; set => Relay(out madeConnectionsSprite, value); }
    public Template? DirectionParticles { get => directionParticles; set => Relay(out directionParticles, value); }

    public Vec3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            UpdateLines();
        }
    }

    /// <summary>
    /// If node 3 lists 4 as made, node 4 does not find 3 in its own list but finds itself in node
    /// 3's, so both answer true. A missing parent or target counts as not made.
    /// </summary>
    public bool IsConnectionMade(int targetID) =>
        madeConnections.Contains(targetID) || parentDrawable?.GetNode(targetID)?.madeConnections.Contains(ID) == true;

    public bool IsConnectionAllowed(int targetID) => allowedConnections.Contains(targetID) && !IsConnectionMade(targetID);
    public bool IsCompleted() => allowedConnections.TrueForAll(IsConnectionMade);

    /// <summary>
    /// Clearing a link touches this node's list alone; if the other end recorded it, it stays made.
    /// </summary>
    public void SetMadeConnection(int targetID, bool value)
    {
        if (targetID == ID) Log.Error("A Made Connection with both the same node as source and target is not allowed.");
        else if (SetListed(madeConnections, targetID, value)) UpdateLines();
    }

    public void SetAllowedConnection(int targetID, bool value)
    {
        if (targetID == ID)
        {
            Log.Error("An Allowed Connection with both the same node as source and target is not allowed.");
        }
        else if (SetListed(allowedConnections, targetID, value))
        {
            // A link that is no longer allowed must not stay in the made list, or its line would
            // remain.
            if (!value) madeConnections.Remove(targetID);
            UpdateLines();
        }
    }

    /// <summary>Gives each allowed link a guide and each made link a line, and lays them along their links.</summary>
    public void UpdateLines()
    {
        // Objects and IDs are paired by index alone, so the counts must agree first. When made
        // links 2, 5, 7 lose 5, the last line is destroyed and the second is laid anew towards 7.
        Resize(allowedLines, allowedConnections.Count, "Allowed Connection");
        Resize(madeLines, madeConnections.Count, "Made Connection");
        for (var i = 0; i < allowedLines.Count; i++) LayGuide(allowedLines[i], allowedConnections[i]);
        for (var i = 0; i < madeLines.Count; i++) LayLine(madeLines[i], madeConnections[i]);
    }

    private void LayGuide(SceneObject holder, int targetID)
    {
        // Spawned once for each holder and found again on later calls, even when inactive.
        var guide = holder.FindBelow<ParticleEmitter>(includeInactive: true)
            ?? directionParticles?.Spawn(holder.Transform).At(Vec3.Zero).Get<ParticleEmitter>();
        if (guide is null || WayTo(targetID) is not { } way) return;

        (guide.Transform.XY, guide.Transform.Angle) = (Transform.XY + way / 2, way.Angle);
        // The guide sits halfway along, so half the length is used, divided by its scale: a link
        // of 4 at scale 0.5 gives 4 / 2 / 0.5 = 4.
        guide.Shape = EmitterShape.Line(way.Length / 2 / guide.Transform.WorldScale.X);
        if (showAllowedConnections && !IsConnectionMade(targetID)) guide.Play();
        else guide.Stop();
    }

    private void LayLine(SceneObject line, int targetID)
    {
        var renderer = line.Find<SpriteRenderer>() ?? line.Attach(new SpriteRenderer());
        (renderer.Sprite, renderer.SortingLayer, renderer.Order) = (madeConnectionsSprite, sortingLayer, sortingOrder);
        if (WayTo(targetID) is not { } way) return;

        var inherited = Transform.WorldScale;
        // The line hangs under this node, and the division cancels the scale it inherits: a link
        // of 3 at scale 0.5 needs 6.
        line.Scaled(way.Length / inherited.X, 1 / inherited.Y).Transform.Angle = way.Angle;
    }

    /// <summary>
    /// Null without a parent or a node of that ID, and the callers then leave the object where it
    /// is.
    /// </summary>
    private Vec2? WayTo(int targetID) => parentDrawable?.GetNode(targetID)?.Transform.XY - Transform.XY;

    private void Resize(List<SceneObject> lines, int count, string name)
    {
        while (lines.Count < count) lines.Add(Object.Add(name));
        for (; lines.Count > count; lines.RemoveAt(lines.Count - 1)) Drawable.DestroyAtOnce(lines[^1]);
    }

    private void Relay<T>(out T setting, T value)
    {
        // Stored before the update, because UpdateLines reads the fields.
        setting = value;
        UpdateLines();
    }

    /// <summary>Whether that changed the list.</summary>
    private static bool SetListed(List<int> ids, int id, bool listed)
    {
        if (!listed) return ids.Remove(id);
        if (ids.Contains(id)) return false;
        ids.Add(id);
        return true;
    }
}
