/*
 * Hangs a wheel below the scene's origin, with one quarter for each season and a constellation in
 * it for each chart of that season. Add loads the charts and animator graphs once and hands them
 * to AddConstellation, which builds the stars, the drawing, the tap area and the artwork around
 * one controller. AddDrawing turns the chart's links into connections the player may make. Stars
 * and nodes are laid out from the same array of places, so they match by index.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Constellations;

/// <summary>The wheel of the sky. Its hub is far below the hill, so that one season's quarter shows at a time.</summary>
internal static class Sky
{
    /// <summary>
    /// SkyPlace adds this to a figure's height, which cancels the hub's offset when the quarter
    /// stands upright. StarDust measures its ring from it too.
    /// </summary>
    public const float Radius = 18;

    // Within the Background layer, above the night's colours.
    public const int DustOrder = 20, FigureOrder = 21, LinkOrder = 22, StarOrder = 23, EffectOrder = 24;

    private const string Star = "constellations/stars#star";
    private const float WidestReach = 0.8f;

    public static Transform Add(Scene scene)
    {
        var sky = scene.Add("Skybox", Vec2.Down * Radius).With(Tweens.Value(1.5f, Ease.SineInOut).OnCue());
        StarDust.Add(sky);
        var (charts, twinkles, poses) = (StarChart.LoadAll(), StarPoses(), Figure.Poses());
        foreach (var season in Seasons.All)
        {
            // Turned back by its own share, so turning the wheel forward by season times
            // DegreesPerSeason brings this quarter upright.
            var quarter = sky.Add(season.Name()).Turned(-(int)season * ConstellationsLevelController.DegreesPerSeason)
                .With(new SeasonController());
            // The match is exact, by the quarter's name, so a chart with any other season text
            // gets no constellation.
            foreach (var chart in charts.Where(chart => chart.season == quarter.Name))
                AddConstellation(quarter.Add(chart.name), chart, twinkles, poses);
        }
        return sky.Transform;
    }

    private static void AddConstellation(SceneObject root, StarChart chart, AnimatorGraph twinkles, AnimatorGraph poses)
    {
        var figure = Figure.Of(chart);
        var places = figure.Place(chart);
        var stars = root.Add("Stars");
        var drawing = AddDrawing(root, chart, places);
        drawing.Object.Add("Sketch").Sprite(figure.Sketch, SortingLayer.Background, FigureOrder);
        foreach (var (node, place) in drawing.Nodes.Zip(places))
            stars.Add(node.Name, place).Rig(Star, SortingLayer.Background, StarOrder).With(new Animator(twinkles));

        // On the finished figure the stars are jewels, and must not hide its face.
        drawing.OnDrawingCompleted += _ =>
        {
            // These are not the drawing's nodes, so the nodes keep their size when the stars
            // shrink.
            foreach (var star in stars.Transform.Children) star.Object.With(Tweens.Scale(0.62f, 1, Ease.SineInOut));
        };

        // The half height, 4.3, is also HalfHeight in SkyPlace, which works out the figure's
        // height from it, so change them together. SkyPlace looks up the ConstellationController
        // on its own object, so both must be on the root.
        root.Polygon([new(-4.6f, -4.3f), new(4.6f, -4.3f), new(4.6f, 4.3f), new(-4.6f, 4.3f)], trigger: true)
            .With(new AnalyticsClickableObject())
            .With(new ConstellationController
            {
                drawable = drawing,
                starsContainer = stars,
                constellation = root.Add("Artwork").Tagged(Tags.Artwork)
                    .Rig(figure.Rig, SortingLayer.Background, FigureOrder).With(new Animator(poses)).Inactive(),

                // Off centre, to leave room for the tray.
                zoomInTargetTransform = root.Add("Close-Up", new Vec2(0.6f, 0.05f)).Transform,
            })
            .With(new SkyPlace(figure.Slot));
    }

    private static Drawable AddDrawing(SceneObject root, StarChart chart, Vec2[] places)
    {
        // Pairs each place with those before it, so three places give three distances. Min throws
        // on an empty sequence, so a chart needs at least two stars.
        var narrowestGap = places.SelectMany((a, i) => places.Take(i).Select(b => Vec2.Distance(a, b))).Min();

        // Nearer than the tap area, or that would take the presses meant for a star.
        var drawing = root.Add("Drawing", new Vec3(0, 0, -1)).Attach(new Drawable());
        (drawing.SortingLayer, drawing.SortingOrder) = (SortingLayer.Background, LinkOrder);
        drawing.MadeConnectionsSprite = "constellations/stars#link";
        (drawing.DirectionParticles, drawing.FollowParticles) = (Sparks.Guide(), Sparks.Trail());
        // Just under half the narrowest gap, so that neighbouring circles never overlap: a gap of
        // 1 gives 0.495, while a gap of 2 would give 0.99 and is held to 0.8.
        drawing.ColliderRadius = MathF.Min(WidestReach, 0.495f * narrowestGap);

        var nodes = drawing.AddNodes(places.Length);
        foreach (var (node, place) in nodes.Zip(places)) node.Object.At(place).With(new AnalyticsClickableObject());
        // Links hold indices from zero into the nodes. Each is allowed from both ends, so that it
        // can be drawn in either direction.
        foreach (var link in chart.links)
        {
            var (one, other) = (nodes[link[0]], nodes[link[1]]);
            one.SetAllowedConnection(other.ID, true);
            other.SetAllowedConnection(one.ID, true);
        }
        return drawing;
    }

    private static AnimatorGraph StarPoses()
    {
        var graph = new AnimatorGraph();
        var twinkle = graph.Loop("twinkle", 2.6).Staggered().Pulse("shine", 0.2).Sway("shine", 9, phase: 0.25);
        // The ring's scale ends at 0.72, where it began, so the loop has no jump.
        var focus = graph.Loop("focus", 1.2).Show("ring").Scale("ring", (0, 0.72), (0.6, 0.9), (1.2, 0.72)).Pulse("shine", -0.12);
        twinkle.To(focus).On(Cues.Focus).Over(0.3);
        focus.To(twinkle).On(Cues.NoFocus);
        // Each state ignores the cue that leads to itself: Focus acts on a twinkling star, and
        // NoFocus on a focused one.
        twinkle.Ignore(Cues.NoFocus);
        focus.Ignore(Cues.Focus);
        return graph;
    }
}
