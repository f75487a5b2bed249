using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Constellations;

/// <summary>
/// Shows a child who hesitates what to do: which figure to tap, which season to try, and, close up, the whole of what
/// is left of a figure in one stroke, so that copying it once draws it.
/// </summary>
internal sealed class GuidingHand(ConstellationsLevelController level) : Component
{
    private const float Patience = 0.5f, CloseUpPatience = 0.3f, FadeSeconds = 0.2f, OverviewSize = 5;
    private const float PressSeconds = 0.3f, LinkSeconds = 0.28f, LiftSeconds = 0.3f, TapSeconds = 1.2f, RestSeconds = 1.2f;

    /// <summary>A tap is quickly taken in, and each return is a new chance for a child who let the last one pass.</summary>
    private const float TapRestSeconds = 0.6f;

    /// <summary>Buttons are at the screen's edge, so the hand comes at them from the side.</summary>
    private const float ButtonAngle = -80;

    private readonly List<Vec2> path = [];
    private readonly List<(int From, int To)> open = [];
    private Transform? tapped;
    private bool isStale = true;
    private float waited, played, lastSize;
    private Vec2 lastAt;
    private (ConstellationController? Viewed, ConstellationsLevelController.Season Season, bool Aha) seen;

    public static void Add(Scene scene, ConstellationsLevelController level) =>
        scene.Add("Guiding Hand").Sprite(Hint.Hand, SortingLayer.GUIFront).Faded(0).With(new GuidingHand(level));

    protected override void Start()
    {
        foreach (var season in Seasons.All)
        {
            foreach (var each in SeasonOf(season).constellations) each.drawable.OnConnectionMade += (_, _, _) => isStale = true;
        }
    }

    protected override void LateUpdate()
    {
        var now = (level.activeConstellation, level.season, level.ahaController.IsAhaOn());
        if (now != seen) (seen, isStale) = (now, true);

        // What it showed is done or moot: gone at once, or a child copying it would do it twice.
        if (isStale) Object.Opacity = 0;

        var isFree = (level.CanZoomIn || level.activeConstellation is not null) && GameState.allowInput && !GameState.isPaused
            && !WaitsForTheAhaHand();
        if (!isFree || isStale) (waited, played, isStale, tapped) = (0, 0, false, null);
        if (!isFree) path.Clear();

        if (waited < PatienceHere()) waited += IsViewStill() || LeadsToAButton() ? Clock.Delta : 0;
        else if (played > 0 || Plan()) played = (played + Clock.Delta) % CycleSeconds();
        else waited = 0;

        var isShown = played > 0 && played < GestureSeconds();
        Object.Opacity = Maths.MoveTowards(Object.Opacity, isShown ? 1 : 0, Clock.UnscaledDelta / FadeSeconds);
        if (isShown) Pose();
    }

    /// <summary>A stroke shown while the camera still comes close would be copied where the stars no longer are.</summary>
    private bool IsViewStill()
    {
        var camera = Camera.Main;
        var moved = Vec2.Distance(camera.Transform.XY, lastAt) + MathF.Abs(camera.Size - lastSize);
        (lastAt, lastSize) = (camera.Transform.XY, camera.Size);
        return moved < 0.001f * camera.Size;
    }

    /// <summary>A button keeps its place on screen while the camera moves, so its tap can be shown at once.</summary>
    private bool LeadsToAButton() => level.activeConstellation is { drawingCompleted: true }
        || (level.activeConstellation is null && Unfinished(level.seasonCtrl) is null);

    private float PatienceHere() => level.activeConstellation is not null ? CloseUpPatience : Patience;

    /// <summary>Once a figure is drawn the Aha hand leads on to the telescope, and this one stands back for it.</summary>
    private bool WaitsForTheAhaHand() => level.activeConstellation is null
        && level.discoveries.IsFound(Discoveries.Constellations) && !level.discoveries.IsFound(Discoveries.SphericStars);

    private float CycleSeconds() => GestureSeconds() + (tapped is null ? RestSeconds : TapRestSeconds);

    private float GestureSeconds() => tapped is not null ? TapSeconds : PressSeconds + (path.Count - 1) * LinkSeconds + LiftSeconds;

    private void Pose()
    {
        var size = Camera.Main.Size / OverviewSize;
        if (tapped is not null)
        {
            var lifted = MathF.Abs(MathF.Cos(3 * MathF.PI * played / TapSeconds));
            Transform.XY = tapped.XY;
            Object.Scaled(size * (1 + 0.25f * lifted)).Turned(tapped is UiRect ? ButtonAngle : 0);
            return;
        }

        var along = Maths.Clamp((played - PressSeconds) / LinkSeconds, 0, path.Count - 1);
        var link = Math.Min((int)along, path.Count - 2);
        Transform.XY = Vec2.Lerp(path[link], path[link + 1], along - link);
        Object.Scaled(size * (1 + 0.25f * Maths.InverseLerp(PressSeconds, 0, played))).Turned(0);
    }

    private bool Plan()
    {
        tapped = null;
        path.Clear();
        if (level.activeConstellation is { drawingCompleted: false, drawable: var drawing }) PlanStroke(drawing);

        // A season's own button is the way back from a finished figure.
        else if (level.activeConstellation is not null) tapped = level.toggleButtons[(int)level.season].Transform;
        else if (Unfinished(level.seasonCtrl) is { } constellation) tapped = constellation.Transform;
        else
        {
            foreach (var season in Seasons.All)
            {
                if (Unfinished(SeasonOf(season)) is null) continue;
                tapped = level.toggleButtons[(int)season].Transform;
                break;
            }
        }
        return tapped is not null || path.Count > 1;
    }

    /// <summary>
    /// Every open link in one go: along links while there is one to follow, and across to the nearest star
    /// that still has one when there is not. Passing over a star selects it, which links nothing wrongly.
    /// </summary>
    private void PlanStroke(Drawable drawing)
    {
        var nodes = drawing.Nodes;
        open.Clear();
        foreach (var node in nodes)
        {
            foreach (var other in node.AllowedConnections)
                if (node.ID < other && node.IsConnectionAllowed(other)) open.Add((node.ID, other));
        }
        if (open.Count == 0) return;

        // A trail through every link must begin at a star with an odd number of them, if there is one. One at the end
        // of a single link is best: the trail never comes back by it, and so reads as one stroke to the end.
        var at = nodes.Find(node => Open(node.ID) == 1) ?? nodes.Find(node => Open(node.ID) % 2 == 1)
            ?? nodes.Find(node => Open(node.ID) > 0)!;
        var start = at.ID;
        path.Add(at.Transform.XY);
        while (open.Count > 0)
        {
            var here = at.ID;
            var index = open.FindIndex(link => (link.From == here || link.To == here) && link.From != start && link.To != start);
            if (index < 0) index = open.FindIndex(link => link.From == here || link.To == here);
            if (index < 0)
            {
                at = nodes.Where(node => Open(node.ID) > 0).MinBy(node => Vec2.Distance(node.Transform.XY, at.Transform.XY))!;
            }
            else
            {
                var (from, to) = open[index];
                open.RemoveAt(index);
                at = drawing.GetNode(from == at.ID ? to : from)!;
            }
            path.Add(at.Transform.XY);
        }

        int Open(int id) => open.Count(link => link.From == id || link.To == id);
    }

    private SeasonController SeasonOf(ConstellationsLevelController.Season season) =>
        level.skybox.Object.Part(season.Name()).Get<SeasonController>();

    private static ConstellationController? Unfinished(SeasonController season) =>
        season.constellations.Find(each => !each.drawingCompleted);
}
