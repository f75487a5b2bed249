using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Bread;

/// <summary>Dough that follows a finger: the nearer a vertex is to the press, the more of the motion it takes.</summary>
public sealed partial class DeformableMesh2D : Component
{
    /// <summary>The least and the greatest height of a triangle, in the mesh's own units.</summary>
    public float minCompression = 0.01f, maxStretch = 2;

    private readonly List<float> weights = [];
    private Vec3[] vertices = [], tempVertices = [], originalVertices = [];
    private int[] triangles = [];
    private Mesh mesh = null!;
    private MeshCollider meshCollider = null!;
    private AnalyticsClickableObject? clickObj;
    private Vec2 lastPos, curPos, originalMiddle, lastScreenPos;
    private bool countedBlockedInteraction;

    public delegate void MeshDeforming(Vec3[] vertices);
    public delegate void MeshDeformed(Vec3[] vertices);

    /// <summary>After each accepted step, with the vertices' world positions.</summary>
    public event MeshDeforming? OnMeshDeforming;

    /// <summary>When the finger lifts.</summary>
    public event MeshDeformed? OnMeshDeformed;

    public bool isDown { get; private set; }

    /// <summary>A new array of world positions.</summary>
    public Vec3[] Vertices => Array.ConvertAll(vertices, Transform.ToWorld);

    /// <summary>As of the last release.</summary>
    public Rect Boundaries => meshCollider.Bounds;

    private Vec2 PointerPosition => LocalAt(UiPointer.Position);

    public void Restore()
    {
        springLeft = 0;
        originalVertices.CopyTo(vertices, 0);
        RefreshCollider();
        OnMeshDeforming?.Invoke(Vertices);
        OnMeshDeformed?.Invoke(Vertices);
    }

    protected override void Wake()
    {
        (mesh, meshCollider) = (Get<MeshRenderer>().Mesh, Get<MeshCollider>());
        (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        (tempVertices, originalVertices) = (new Vec3[vertices.Length], [.. vertices]);
        originalMiddle = mesh.Bounds.Center;
        RefreshCollider();
    }

    protected override void Start()
    {
        Analytics.DeclareCounters(Keys.Pulls, Keys.BlockedPulls);
        clickObj = Object.FindAbove<AnalyticsClickableObject>();
    }

    protected override void Update()
    {
        if (!isDown)
        {
            if (Finger.Pressed(touchMindsUi: false) && Physics.Deep.TopAt(Finger.WorldPoint)?.Object == Object) Grab();
        }
        else if (Finger.Released(touchMindsUi: false))
        {
            LetGo();
            OnMeshDeformed?.Invoke(Vertices);
            StartSpring();
        }
        else
        {
            // The dough breathes under a finger held still: only the finger's own motion on screen kneads it.
            var screen = UiPointer.Position;
            if (screen == lastScreenPos) return;
            (curPos, lastPos) = (LocalAt(screen), LocalAt(lastScreenPos));
            TryStep(curPos - lastPos);
            (lastPos, lastScreenPos) = (curPos, screen);
        }
    }

    // The release would go unseen, and the dough would later leap after whatever is touched next.
    protected override void Disabled()
    {
        if (isDown) LetGo();
        StopSpring();
    }

    private void Grab()
    {
        StopSpring();
        Analytics.Count(Keys.Pulls);
        clickObj?.SendUsefulClick();
        (countedBlockedInteraction, isDown) = (false, true);
        curPos = lastPos = PointerPosition;
        lastScreenPos = UiPointer.Position;

        weights.Clear();
        foreach (var vertex in vertices) weights.Add(Vec2.Distance(vertex, curPos));
        var (nearest, farthest) = (weights.Min(), weights.Max());
        var areAlike = Maths.Near(nearest, farthest);
        for (var i = 0; i < weights.Count; i++) weights[i] = areAlike ? 1 : 1 - Maths.InverseLerp(nearest, farthest, weights[i]);
    }

    private void LetGo()
    {
        (isDown, lastPos) = (false, Vec2.Zero);
        RefreshCollider();
    }

    private void TryStep(Vec2 displacement)
    {
        for (var i = 0; i < vertices.Length; i++) tempVertices[i] = vertices[i] + displacement * weights[i];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            if (IsWithinLimits(triangles[i], triangles[i + 1], triangles[i + 2])) continue;
            if (!countedBlockedInteraction) Analytics.Count(Keys.BlockedPulls);
            countedBlockedInteraction = true;
            return;
        }
        tempVertices.CopyTo(vertices, 0);
        OnMeshDeforming?.Invoke(Vertices);
    }

    /// <summary>A quick finger can push a triangle through flat within one frame; its heights then count as negative.</summary>
    private bool IsWithinLimits(int first, int second, int third)
    {
        Vec2 a = tempVertices[first], b = tempVertices[second], c = tempVertices[third];
        var facing = MathF.Sign(Vec2.Cross(vertices[second] - vertices[first], vertices[third] - vertices[first]));
        var twiceArea = Vec2.Cross(b - a, c - a) * facing;
        return Fits(b - c) && Fits(c - a) && Fits(a - b);

        bool Fits(Vec2 side) => twiceArea / side.Length is var height && height >= minCompression && height <= maxStretch;
    }

    private Vec2 LocalAt(Vec2 screen) => Transform.ToLocal(Camera.Main.ScreenToWorld(screen));

    private void RefreshCollider() => meshCollider.SetShape(Array.ConvertAll(vertices, vertex => vertex.XY), triangles);
}
