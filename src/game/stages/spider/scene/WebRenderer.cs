using System.Numerics;

namespace Tavi.Game.Stages.Spider;

/// <summary>Draws the strands below it with their knots and lace. One by one, a full web would take hundreds of calls.</summary>
internal sealed class WebRenderer : Renderer
{
    private const float LargeLace = 0.7f;

    /// <summary>With the strand that is being spun.</summary>
    private const int MostStrands = SpiderController.FullSilk + 1, MostCorners = MostStrands * StrandLace.MostCorners;

    private readonly TriangleBatch threads = new(Silk.Art + "strand", 2 * MostStrands), knots = new(Silk.Knot, 4 * MostStrands);

    /// <summary>A batch is drawn from one image, which cannot be sharp at every size.</summary>
    private readonly TriangleBatch smallLace = new(Silk.Lace, MostCorners), largeLace = new(Silk.Lace, MostCorners);

    public override Rect Bounds => SpiderScene.View.Bounds;

    /// <summary>The strands as drawn, so that a still web is not painted again.</summary>
    protected override int? ContentStamp
    {
        get
        {
            var hash = new HashCode();
            for (var i = 0; i < Transform.Children.Count; i++)
            {
                if (Object.Child(i) is not { Active: true } child) continue;
                var (strand, lace) = (child.Get<CobWeb>(), child.Get<StrandLace>());
                hash.Add((i, strand.Transform.Matrix, strand.DestinationPoint, lace.IsWoven, lace.Growth));
                foreach (var corner in lace.Corners) hash.Add(corner);
            }
            return hash.ToHashCode();
        }
    }

    protected override void Draw(Painter painter, Color tint)
    {
        for (var i = 0; i < Transform.Children.Count; i++)
            if (Object.Child(i) is { Active: true } child) Add(child.Get<CobWeb>(), child.Get<StrandLace>());
        foreach (var batch in (ReadOnlySpan<TriangleBatch>)[largeLace, smallLace, knots, threads]) batch.Flush(painter, tint);
    }

    private static Matrix3x2 At(Vec2 point) => Matrix3x2.CreateTranslation(point.X, point.Y);

    private void Add(CobWeb strand, StrandLace lace)
    {
        threads.AddWhole(strand.Transform.Matrix, Color.White);

        // The rest fades as a collapse thins the strand away.
        var tint = Color.White.WithAlpha(Maths.Clamp01(strand.Transform.LocalScale.Y / CobWeb.ThinnestScale));
        knots.AddWhole(At(strand.Transform.XY), tint);
        if (!lace.IsWoven) return;
        knots.AddWhole(At(strand.DestinationPoint), tint);
        var growth = Matrix3x2.CreateScale(lace.Growth);
        foreach (var corner in lace.Corners)
            (new Vec2(corner.M11, corner.M12).Length > LargeLace ? largeLace : smallLace).AddLowerLeft(growth * corner, tint);
    }
}
