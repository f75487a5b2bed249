using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Spider;

/// <summary>A hand that shows how to spin until a strand has held, and points at the rain once the silk has run out.</summary>
public static class SpinningHints
{
    public const string DragHintName = "Drag Hint";

    private const float PatienceSeconds = 2.5f;

    public static void Add(Scene scene, SpiderController spider, AhaController aha, SceneObject rainButton)
    {
        var dragHint = scene.Add(DragHintName, Thicket.Perch + new Vec2(0.3f, -0.7f))
            .HintAfter(PatienceSeconds, () => IsIdle() && spider.InnerWebRemaining >= SpiderController.FullSilk);
        dragHint.Sprite(Hint.Hand, SortingLayer.GameElements, order: 6).With(Animator.Looping(3, drag => drag
            .Fade("", (0, 0), (0.3, 1), (2.2, 1), (2.6, 0)).Scale("", (0.2, 1.25), (0.6, 1), (2, 1), (2.4, 1.25))
            .Move("", (0.7, 0, 0), (1.9, 4.5, -1.7), (2.7, 4.5, -1.7))));
        rainButton.Add("Rain Hint", new Vec2(-44, 0)).Turned(-100)
            .HintAfter(PatienceSeconds, () => IsIdle() && spider.InnerWebRemaining <= 0)
            .Ornament(Hint.Hand).With(Animator.Looping(0.9, point => point.Bob("", 9)));

        bool IsIdle() => GameState.allowInput && !spider.isDragging && !spider.IsOccupied && !aha.IsAhaOn();
    }
}
