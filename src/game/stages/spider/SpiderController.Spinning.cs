namespace Tavi.Game.Stages.Spider;

// Where strands begin, and how much silk is left for them.
public sealed partial class SpiderController
{
    public const int FullSilk = 100;

    /// <summary>The names of the limbs that the web hangs from.</summary>
    public static readonly IReadOnlyList<string> FramePoints =
        Array.ConvertAll([1, 2, 3, 4, 6, 7, 8, 9, 10, 11], number => $"MainPoint{number}");

    private const float StandingOnReach = 0.01f, SearchReach = 20, OwnStartReach = 0.5f;
    private const int SearchStepDegrees = 15;

    /// <summary>The strand being spun.</summary>
    public CobWeb? CurrentCobWeb;

    public required Template CobWebPrefab;
    public required SceneObject CobWebContainer;

    /// <summary>The layers of the limbs and the strands.</summary>
    public Layers RayCastLayers;

    public bool HasCobWeb;
    public int CurMainWeb;
    public int InnerWebRemaining = FullSilk;

    /// <summary>All that a strand may end on: the limbs, then the attached strands.</summary>
    public List<Collider> WebColliders = [];

    public Sprite? NotchImage;

    public int StrandCount => CobWebContainer.Transform.Children.Count;

    /// <summary>With nothing in reach no strand starts, and the drag ends.</summary>
    public void NewWebToNearestPoint()
    {
        if (FindNearestAttachPoint(out var web) is not { } point)
        {
            StopSpinning();
            return;
        }
        OriginPosition = point;
        CurrentCobWeb = NewCobWeb(CobWeb.CobwebType.main, point, web);
    }

    /// <param name="web">The strand that the point lies on; null on a limb.</param>
    public Vec3? FindNearestAttachPoint(out CobWeb? web)
    {
        Physics.Deep.Within(Transform.XY, StandingOnReach, touching, RayCastLayers).Remove(ThisCollider);
        var nearest = touching.Count > 0 ? new RayHit(touching[0], Transform.XY) : NearestHitAround();
        web = nearest?.Collider.Find<CobWeb>();
        return nearest?.Point.WithZ(WebDepth);
    }

    public CobWeb NewCobWeb(CobWeb.CobwebType type, Vec3 position, CobWeb? OriginCobWeb)
    {
        var web = CobWebPrefab.Spawn(position.XY.WithZ(WebDepth), parent: CobWebContainer.Transform).Get<CobWeb>();
        web.Object.Name = $"Cobweb {++CurMainWeb}";
        HasCobWeb = true;
        web.AttachedFrom = OriginCobWeb;
        OriginCobWeb?.AttachedToThis.Add(web);
        web.AttacheableObjects = [.. WebColliders.Except(Physics.Deep.Within(position, OwnStartReach, touching, Layers.All))];
        web.StretchTo(Transform.XY);
        return web;
    }

    public void OnWebAttached(CobWeb web)
    {
        OriginPosition = web.DestinationPoint;
        achiev.SetAchievmentUnlockedByName(Discoveries.MakeWeb);
        if (InnerWebRemaining <= 0) StopSpinning();
        else CurrentCobWeb = NewCobWeb(CobWeb.CobwebType.main, OriginPosition, web.AttachedTo);
    }

    public void DestroyCurrentCobWeb()
    {
        if (CurrentCobWeb is not { } web) return;
        web.LetGo();
        // At once, or a drag that begins in this very frame would hang its strand on it.
        web.Object.Active = false;
        web.Object.Destroy();
        (CurrentCobWeb, HasCobWeb) = (null, false);
    }

    public void UpdateCobWebRemaining() => InnerWebRemaining = Math.Max(0, FullSilk - StrandCount);

    private RayHit? NearestHitAround()
    {
        RayHit? nearest = null;
        for (var angle = 0; angle < 360; angle += SearchStepDegrees)
        {
            var hit = Physics.Deep.Cast(Transform.XY, Vec2.FromAngle(angle), SearchReach, RayCastLayers);
            if (nearest is null || hit?.Distance < nearest.Value.Distance) nearest = hit;
        }
        return nearest;
    }

    /// <summary>The last strand is no longer hers to take back when she reaches her origin.</summary>
    private void StopSpinning()
    {
        (CurrentCobWeb, HasCobWeb) = (null, false);
        if (_isDragging) EndDrag();
    }

    private void ConvertTipToNotch(Transform t)
    {
        t.Object.Get<SpriteRenderer>().Sprite = NotchImage;
        t.Object.Turned(Rng.Real(0, 360)).Scaled(1).Name = "notch";
    }
}
