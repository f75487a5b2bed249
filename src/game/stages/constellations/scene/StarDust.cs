/*
 * Fills a ring around the wheel's hub with 16 sectors, each a mesh of 200 specks and three larger
 * sparkles that twinkle by a shared graph. Places are picked within the first 22.5 degrees, and
 * the turn of the sector's object carries them to their part of the ring.
 */
namespace Tavi.Game.Stages.Constellations;

/// <summary>The countless small stars of the wheel, with the Milky Way winding through them.</summary>
internal static class StarDust
{
    private const int Sectors = 16, Scattered = 70, InMilkyWay = 130;
    /// <summary>
    /// From 14.5 to 27 units from the hub.
    /// </summary>
    private const float Innermost = Sky.Radius - 3.5f, Outermost = Sky.Radius + 9;

    private static readonly Color[] Tints = [Color.White, Color.Hex(0xcfe4ff), Color.Hex(0xfff0c2), Color.Hex(0xffd6ec)];

    public static void Add(SceneObject sky)
    {
        var twinkling = new AnimatorGraph();
        // The graph finds the sparkles by name, so these must match the children added to each
        // sector below.
        twinkling.Loop("twinkle", 3.4).Staggered()
            .Twinkle("sparkle-1..3", 0.25, lag: 0.37).Pulse("sparkle-1..3", -0.5, lag: 0.37);

        // One mesh for each sector, so that those out of sight cost nothing.
        for (var i = 0; i < Sectors; i++)
        {
            // Turned before Specks is called, which reads the angle to carry the Milky Way on from
            // the sector before.
            var sector = sky.Add($"Dust {i + 1}").Turned(360f * i / Sectors);
            sector.With(new MeshRenderer(Specks(sector.Transform.LocalAngle)) { Sprite = "constellations/stars#speck" });
            for (var k = 1; k <= 3; k++)
                sector.Add($"sparkle-{k}", Anywhere()).Scaled(Rng.Real(0.2f, 0.32f)).Sprite("fx/particles#sparkle");
            sector.Sorted(SortingLayer.Background, Sky.DustOrder).With(new Animator(twinkling));
        }
    }

    private static Mesh Specks(float sectorAngle)
    {
        // The list fixes the random picks. Left lazy, the query would run again for each use
        // below, and vertices and picture points would come from different specks.
        var specks = Enumerable.Range(0, Scattered).Select(_ => Speck(Anywhere(), Rng.Real(0.06f, 0.16f)))
            .Concat(Enumerable.Range(0, InMilkyWay).Select(_ => Speck(OnMilkyWay(sectorAngle), Rng.Real(0.05f, 0.1f)))).ToList();
        // Each speck has four vertices, so its corners are moved on by four for each speck before
        // it: those of speck 2 start at 8.
        return new Mesh(
            [.. specks.SelectMany(speck => speck.Vertices)],
            [.. specks.SelectMany((speck, index) => speck.Triangles.Select(corner => corner + 4 * index))])
        {
            PicturePoints = [.. specks.SelectMany(speck => speck.PicturePoints!)],
            Colors = [.. specks.SelectMany(_ => Enumerable.Repeat(Rng.Pick(Tints).WithAlpha(Rng.Real(0.3f, 0.9f)), 4))],
        };
    }

    private static Mesh Speck(Vec2 at, float size) => Mesh.Grid(Rect.Around(at, Vec2.One * size));

    private static Vec2 Anywhere() => Vec2.FromAngle(Rng.Real(0, 360f / Sectors)) * Rng.Real(Innermost, Outermost);

    private static Vec2 OnMilkyWay(float sectorAngle)
    {
        var angle = Rng.Real(0, 360f / Sectors);
        // Four whole waves go round the wheel, so the band meets itself at 360 degrees and at each
        // sector's edge: angle 22.5 in one sector and 0 in the next both give a winding of 3.
        var winding = 3 * Vec2.FromAngle(4 * (sectorAngle + angle)).Y;
        // The middle of the band swings between 17 and 23. Adding two random offsets gathers the
        // specks towards it, with strays up to 1.6 away.
        return Vec2.FromAngle(angle) * (Sky.Radius + 2 + winding + Rng.Real(-0.8f, 0.8f) + Rng.Real(-0.8f, 0.8f));
    }
}
