namespace Tavi.Game.Stages.Spider;

/// <summary>Finds room for fine threads across the corners at a strand's ends, so that any scribble looks woven.</summary>
internal sealed class StrandLace : Component
{
    public const int MostCorners = 4;

    private const float WidestReach = 1.15f, NarrowestReach = 0.28f, ShareOfStrand = 0.48f, Elbowroom = 0.25f;
    private const float GrowSeconds = 0.4f;

    private float? wovenAt;

    public CobWeb Strand { get; private set; } = null!;

    /// <summary>Each has its tip on an end of the strand, one side along it and one along what holds it.</summary>
    public List<(Vec2 Tip, Vec2 Along, Vec2 Across)> Corners { get; } = [];

    public bool IsWoven => wovenAt is not null;
    public float Growth => wovenAt is { } since ? Ease.CubicOut.Apply(Maths.Clamp01((Clock.Time - since) / GrowSeconds)) : 0;

    /// <summary>It fades as a collapse thins the strand away.</summary>
    public Color Tint => Color.White.WithAlpha(Maths.Clamp01(Transform.LocalScale.Y / CobWeb.ThinnestScale));

    protected override void Wake() => Strand = Get<CobWeb>();

    protected override void LateUpdate()
    {
        if (IsWoven || !Strand.Attached || Strand.Health <= 0) return;
        wovenAt = Clock.Time;
        Weave(Transform.XY, Strand.DestinationPoint, Strand.AttachedFrom);
        Weave(Strand.DestinationPoint, Transform.XY, Strand.AttachedTo);
    }

    private void Weave(Vec2 end, Vec2 otherEnd, CobWeb? hostStrand)
    {
        var holder = hostStrand?.Find<Collider>()
            ?? Physics.Deep.Within(end, 0.05f, [], SpiderScene.WebLayer).Find(each => each.Find<CobWeb>() is null);
        if (holder is not BoxCollider host) return;
        var along = ((otherEnd - end) * ShareOfStrand).Limited(WidestReach);
        foreach (var side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            var hostEnd = host.Transform.ToWorld(host.Offset + Vec2.Right * (side * host.Size.X)).XY;
            var across = (hostEnd - end).Limited(along.Length);
            var isTooFlat = Vec2.Dot(along.Normalized, across.Normalized) is < -0.5f or > 0.93f;
            if (across.Length < NarrowestReach || isTooFlat || IsCrowded(end + (along + across) / 3, host)) continue;
            Corners.Add((end, along, across));
        }
    }

    /// <summary>Lace over other strands would turn a full web into felt.</summary>
    private bool IsCrowded(Vec2 point, Collider host) => Physics.Deep.Within(point, Elbowroom, [], SpiderScene.WebLayer)
        .Exists(other => other != host && other.Object != Object && other.Find<CobWeb>() is { Attached: true });
}
