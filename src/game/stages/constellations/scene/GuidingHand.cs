using Tavi.Game.Furniture;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Constellations;

/// <summary>Shows a child who hesitates what to do: which stars to tap, which link to draw, which season to try.</summary>
internal sealed class GuidingHand(ConstellationsLevelController level) : Component
{
    private const float PatienceSeconds = 3.5f, GestureSeconds = 2.2f, FadeSeconds = 0.25f, OverviewSize = 5;

    /// <summary>Buttons are at the screen's edge, so the hand comes at them from the side.</summary>
    private const float ButtonAngle = -80;

    private Gesture? gesture;
    private float waited;

    public static void Add(Scene scene, ConstellationsLevelController level) =>
        scene.Add("Guiding Hand").Sprite(Hint.Hand, SortingLayer.GUIFront).Faded(0).With(new GuidingHand(level));

    protected override void LateUpdate()
    {
        var isFree = (level.CanZoomIn || level.activeConstellation is not null) && GameState.allowInput && !GameState.isPaused;
        waited = isFree && Input.TouchCount == 0 ? waited + Clock.Delta : 0;
        if (waited == 0) gesture = null;
        if (waited >= PatienceSeconds) (gesture, waited) = (NextStep(), Clock.Delta);

        var isShown = gesture is not null && waited < GestureSeconds;
        Object.Opacity = Maths.MoveTowards(Object.Opacity, isShown ? 1 : 0, Clock.UnscaledDelta / FadeSeconds);
        if (gesture is var (from, to)) Pose(from, to, waited / GestureSeconds);
    }

    private void Pose(Transform from, Transform to, float progress)
    {
        var lifted = from == to
            ? MathF.Abs(MathF.Cos(2 * MathF.PI * progress))
            : Maths.InverseLerp(0.2f, 0, progress);
        Transform.XY = Vec2.Lerp(from.XY, to.XY, Maths.Smooth(Maths.InverseLerp(0.25f, 0.85f, progress)));
        Object.Scaled(Camera.Main.Size / OverviewSize * (1 + 0.25f * lifted)).Turned(from is UiRect ? ButtonAngle : 0);
    }

    private Gesture? NextStep()
    {
        if (level.activeConstellation is { drawingCompleted: false, drawable: var drawing })
        {
            var node = drawing.Nodes.First(each => !each.IsCompleted());
            return new(node.Transform, drawing.GetNode(node.AllowedConnections.First(node.IsConnectionAllowed))!.Transform);
        }

        // A season's own button is the way back from a finished figure.
        if (level.activeConstellation is not null) return Tap(level.toggleButtons[(int)level.season]);
        if (Unfinished(level.seasonCtrl) is { } constellation) return Tap(constellation);
        foreach (var season in Seasons.All)
        {
            if (Unfinished(level.skybox.Object.Part(season.Name()).Get<SeasonController>()) is not null)
                return Tap(level.toggleButtons[(int)season]);
        }
        return null;
    }

    private static ConstellationController? Unfinished(SeasonController season) =>
        season.constellations.Find(each => !each.drawingCompleted);

    private static Gesture Tap(Component target) => new(target.Transform, target.Transform);

    private readonly record struct Gesture(Transform From, Transform To);
}
