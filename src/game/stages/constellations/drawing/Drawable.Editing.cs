namespace Tavi.Game.Stages.Constellations;

// Authoring: the settings that the nodes share, and adding, deleting and renumbering nodes.
public sealed partial class Drawable
{
    /// <summary>As a count of nodes to delete: up to the last one.</summary>
    public const int ToTheEnd = -1;

    private SortingLayer sortingLayer;
    private int sortingOrder;
    private Sprite? madeConnectionsSprite;
    private Template? directionParticles, followParticles;
    private ParticleEmitter? followParticlesObject;
    private float colliderRadius = 1.5f;

    public SortingLayer SortingLayer { get => sortingLayer; set => Share(out sortingLayer, value); }
    public int SortingOrder { get => sortingOrder; set => Share(out sortingOrder, value); }
    public Template? DirectionParticles { get => directionParticles; set => Share(out directionParticles, value); }
    public float ColliderRadius { get => colliderRadius; set => Share(out colliderRadius, value); }

    /// <summary>One unit long, with its pivot on its left edge.</summary>
    public Sprite? MadeConnectionsSprite { get => madeConnectionsSprite; set => Share(out madeConnectionsSprite, value); }

    public Template? FollowParticles
    {
        get => followParticles;
        set
        {
            if (followParticlesObject is not null) DestroyAtOnce(followParticlesObject.Object);
            followParticles = value;
            followParticlesObject = value?.Spawn(Transform).Get<ParticleEmitter>();
            followParticlesObject?.Object.Name = "Follow Particles";
        }
    }

    /// <summary>The new node takes the ID after the highest in use.</summary>
    public DrawableNode AddNode()
    {
        var id = Nodes.Select(node => node.ID).DefaultIfEmpty().Max() + 1;
        var added = Object.Add($"{id}").Circle(colliderRadius, trigger: true).Attach(new DrawableNode { parentDrawable = this });
        CopySettingsTo(added);
        return added;
    }

    public List<DrawableNode> AddNodes(int count) => [.. Enumerable.Range(0, count).Select(_ => AddNode())];

    public void DeleteNode(int ID)
    {
        if (GetNode(ID) is { } node) DestroyAtOnce(node.Object);
        CleanupReferences();
    }

    public void DeleteNodes(int index, int count)
    {
        var nodes = Nodes;
        var wanted = count == ToTheEnd ? nodes.Count - index : count;
        if (index < 0 || index >= nodes.Count)
        {
            Log.Error($"Invalid index: {index}");
        }
        else if (wanted <= 0 || wanted > nodes.Count - index)
        {
            Log.Error($"Invalid count: {count}");
        }
        else
        {
            foreach (var node in nodes.GetRange(index, wanted)) DestroyAtOnce(node.Object);
            CleanupReferences();
        }
    }

    public void DeleteAllNodes()
    {
        foreach (var node in Nodes) DestroyAtOnce(node.Object);
    }

    /// <summary>Numbers the nodes from 1 and drops the allowed links to nodes that are gone. Made links are kept.</summary>
    public void CleanupReferences()
    {
        var (nodes, renumbered) = (Nodes, new Dictionary<int, int>());
        foreach (var (index, node) in nodes.Index()) renumbered.TryAdd(node.ID, index + 1);
        foreach (var (index, node) in nodes.Index()) node.ID = index + 1;
        foreach (var node in nodes)
            node.AllowedConnections = [.. node.AllowedConnections.Where(renumbered.ContainsKey).Select(id => renumbered[id])];
    }

    /// <summary>Destruction waits for the end of the frame, so the object first leaves its parent.</summary>
    internal static void DestroyAtOnce(SceneObject doomed)
    {
        doomed.Inactive().Transform.SetParent(null);
        doomed.Destroy();
    }

    private void Share<T>(out T setting, T value)
    {
        setting = value;
        foreach (var node in Nodes) CopySettingsTo(node);
    }

    private void CopySettingsTo(DrawableNode node)
    {
        (node.SortingLayer, node.SortingOrder) = (sortingLayer, sortingOrder);
        (node.MadeConnectionsSprite, node.DirectionParticles) = (madeConnectionsSprite, directionParticles);
        node.Get<CircleCollider>().Radius = colliderRadius;
    }
}
