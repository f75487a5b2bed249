/*
 * Waits until a strand is attached and has health left, then works out once, for each of its two
 * ends, up to two corners where lace fits between the strand and the box that holds it. The
 * corners are kept as matrices and not worked out again. From that moment Growth eases from 0 to 1
 * within 0.4 seconds, which scales the lace when it is drawn.
 */
using System.Numerics;

namespace Tavi.Game.Stages.Spider;

/// <summary>Finds room for fine threads across the corners at a strand's ends, so that any scribble looks woven.</summary>
internal sealed class StrandLace : Component
{
    public const int MostCorners = 4;

    private const float WidestReach = 1.15f, NarrowestReach = 0.28f, ShareOfStrand = 0.48f, Elbowroom = 0.25f;
    private const float GrowSeconds = 0.4f;

    private CobWeb strand = null!;
    private float? wovenAt;

    /// <summary>Each maps the picture's unit square onto a corner.</summary>
    public List<Matrix3x2> Corners { get; } = [];

    public bool IsWoven => wovenAt is not null;
    public float Growth => wovenAt is { } since ? Ease.CubicOut.Apply(Maths.Clamp01((Clock.Time - since) / GrowSeconds)) : 0;

    protected override void Wake() => strand = Get<CobWeb>();

    protected override void LateUpdate()
    {
        if (IsWoven || !strand.Attached || strand.Health <= 0) return;
        wovenAt = Clock.Time;
        Weave(Transform.XY, strand.DestinationPoint, strand.AttachedFrom);
        Weave(strand.DestinationPoint, Transform.XY, strand.AttachedTo);
    }

    private void Weave(Vec2 end, Vec2 otherEnd, CobWeb? hostStrand)
    {
        // Without a host strand, the holder is a collider within 0.05 of the end that carries no
        // CobWeb, such as a limb of the frame.
        var holder = hostStrand?.Find<Collider>()
            ?? Physics.Deep.Within(end, 0.05f, [], SpiderScene.WebLayer).Find(each => each.Find<CobWeb>() is null);
        if (holder is not BoxCollider host) return;
        // A strand of length 2 gives 0.96; from about 2.4 on, the limit of 1.15 applies.
        var along = ((otherEnd - end) * ShareOfStrand).Limited(WidestReach);
        foreach (var side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            var hostEnd = host.Transform.ToWorld(host.Offset + Vec2.Right * (side * host.Size.X)).XY;
            var across = (hostEnd - end).Limited(along.Length);
            // Both vectors are normalized, so this is the cosine of the corner: angles over 120
            // degrees or under about 22 are dropped.
            var isTooFlat = Vec2.Dot(along.Normalized, across.Normalized) is < -0.5f or > 0.93f;
            if (across.Length < NarrowestReach || isTooFlat || IsCrowded(end + (along + across) / 3, host)) continue;
            // Maps (0, 0) to the end itself, (1, 0) to a point along the strand and (0, 1) to a
            // point along the host.
            Corners.Add(new(along.X, along.Y, across.X, across.Y, end.X, end.Y));
        }
    }

    /// <summary>Lace over other strands would turn a full web into felt.</summary>
    private bool IsCrowded(Vec2 point, Collider host) => Physics.Deep.Within(point, Elbowroom, [], SpiderScene.WebLayer)
        .Exists(other => other != host && other.Object != Object && other.Find<CobWeb>() is { Attached: true });
}
