namespace Tavi.Game.Toolkit;

/// <summary>Jostles a UI object's body towards a home that keeps its place in the view as the camera moves and zooms.</summary>
public sealed class ForceTowardPosition : Component
{
    /// <summary>The home as a world point, as of the last physics step.</summary>
    public Vec3 TargetPosition;

    /// <summary>The home relative to the camera, at the camera's starting size.</summary>
    public Vec3 OriginPosition;

    public bool SetTargetToCurrent = true;

    /// <summary>For the colours stage, which sorts its pigments by it.</summary>
    public bool isFirstColor;

    private RigidBody? thisRigidBody;
    private UiRect? thisRect;
    private float OriginalCameraScale;

    protected override void Start()
    {
        (thisRigidBody, thisRect) = (Find<RigidBody>(), Transform as UiRect);
        OriginalCameraScale = Camera.Main.Size;
        if (SetTargetToCurrent && thisRect is not null) OriginPosition = thisRect.Position;
    }

    protected override void PhysicsStep()
    {
        if (thisRigidBody is null || thisRect is null) return;
        var camera = Camera.Main;
        TargetPosition = camera.Transform.Position + OriginPosition * (camera.Size / OriginalCameraScale);
        var way = TargetPosition - thisRect.Position;
        thisRigidBody.AddForce(new(Nudge(way.X), Nudge(way.Y)));
    }

    private static float Nudge(float towards) => towards >= 0 ? Rng.Value : -Rng.Value;
}
