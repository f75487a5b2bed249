using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

/// <summary>The dough as a character: a face that rides on the mesh, and a body that dances and sleeps.</summary>
public sealed class BreadController : Component
{
    /// <summary>The first child of each has its animator.</summary>
    public required Transform breadFace, breadBody;

    public required DeformableMesh2D deformableMesh;

    private Animator breadFaceAnim = null!, breadBodyAnim = null!;
    private int faceAnchorVertex;

    public bool DeformationEnabled { get => deformableMesh.IsEnabled; set => deformableMesh.IsEnabled = value; }

    public Rect Boundaries => deformableMesh.Boundaries.Union(breadFace.Object.Get<BoxCollider>().Bounds);

    public void Idle() => Cue(Cues.Idle);
    public void Sing() => Cue(Cues.Dance);
    public void Sleep() => Cue(Cues.Sleep);
    public void Restore() => deformableMesh.Restore();

    /// <summary>Shrinks the bread if it must, and stands it on the bottom centre of the area.</summary>
    public void FitToRect(Rect area)
    {
        // A slide still under way aims at a world position, and would drag the dough back to the table.
        deformableMesh.Get<Tween2D>().ResetTween();
        breadFace.Object.Get<Tween2D>().ResetTween();

        if (Boundaries.Width > area.Width) Transform.LocalScale *= area.Width / Boundaries.Width;
        if (Boundaries.Height > area.Height) Transform.LocalScale *= area.Height / Boundaries.Height;
        Transform.XY += new Vec2(area.Center.X - Boundaries.Center.X, area.Bottom - Boundaries.Bottom).Rotated(Transform.Angle);
    }

    protected override void Wake() =>
        (breadFaceAnim, breadBodyAnim) = (breadFace.Object.Child(0).Get<Animator>(), breadBody.Object.Child(0).Get<Animator>());

    protected override void Enabled()
    {
        deformableMesh.OnMeshDeforming += MoveFace;
        deformableMesh.OnMeshDeformed += Recentre;
    }

    protected override void Start()
    {
        var vertices = deformableMesh.Vertices;
        faceAnchorVertex = vertices.Index().MinBy(vertex => Vec2.Distance(vertex.Item, breadFace.XY)).Index;
        MoveFace(vertices);
    }

    protected override void Disabled()
    {
        deformableMesh.OnMeshDeforming -= MoveFace;
        deformableMesh.OnMeshDeformed -= Recentre;
    }

    private static void Slide(SceneObject part, Vec2 by)
    {
        var tween = part.Get<Tween2D>();
        tween.TargetPosition = part.Transform.XY + by;
        tween.StartFromHere();
    }

    private void Cue(string trigger)
    {
        breadFaceAnim.SetTrigger(trigger);
        breadBodyAnim.SetTrigger(trigger);
    }

    private void MoveFace(Vec3[] vertices) => breadFace.Position = vertices[faceAnchorVertex];

    private void Recentre(Vec3[] vertices)
    {
        var offset = Transform.XY - Boundaries.Center;
        Slide(deformableMesh.Object, offset);
        Slide(breadFace.Object, offset);
    }
}
