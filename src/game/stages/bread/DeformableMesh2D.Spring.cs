namespace Tavi.Game.Stages.Bread;

// Without some give, a few pulls leave one triangle at its limit, and from then on most motion is refused.
public sealed partial class DeformableMesh2D
{
    private const float SpringSeconds = 0.9f;

    /// <summary>The share of the way to its first shape that the dough goes back each time it is let go.</summary>
    public float springBack;

    private Vec3[] releasedVertices = [];
    private Vec2 restingShift;
    private float springLeft;

    protected override void LateUpdate()
    {
        if (springLeft <= 0) return;
        springLeft -= Clock.Delta;
        var share = springBack * Ease.ElasticOut.Apply(Maths.Clamp01(1 - springLeft / SpringSeconds));
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = Vec3.Lerp(releasedVertices[i], originalVertices[i] + restingShift, share);
        OnMeshDeforming?.Invoke(Vertices);
        if (springLeft <= 0) RefreshCollider();
    }

    private void StartSpring()
    {
        if (springBack <= 0) return;
        (releasedVertices, springLeft) = ([.. vertices], SpringSeconds);
        restingShift = mesh.Bounds.Center - originalMiddle;
    }

    private void StopSpring()
    {
        if (springLeft > 0) RefreshCollider();
        springLeft = 0;
    }
}
