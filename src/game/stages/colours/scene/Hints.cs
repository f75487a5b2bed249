using Tavi.Game.Furniture;
using Tavi.Game.Shell;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>A hand that shows how to paint until there is a stroke, and how to mix until there is a mix.</summary>
public static class Hints
{
    public const string PaintHintName = "Paint Hint", MixHintName = "Mix Hint";

    private const float PatienceSeconds = 2;

    public static void Add(Scene scene, TogglePallete palette, TexturePainter painter)
    {
        var (hasPainted, hasMixed) = (false, false);
        scene.Add(nameof(Hints)).With(new Watcher(() =>
        {
            hasPainted |= painter.brushContainer.Transform.Children.Count > 0;
            hasMixed |= palette.colorMixerPool.GeneratingColor;
        }));

        var paintHint = scene.Add(PaintHintName, new Vec2(-0.2f, 0))
            .HintAfter(PatienceSeconds, () => IsIdle() && !hasPainted && painter.CanPaint);
        paintHint.Scaled(1.2f).Sprite(Hint.Hand, SortingLayer.Front).With(Animator.Looping(3, rub => rub
            .Fade("", (0, 0), (0.3, 1), (2.3, 1), (2.7, 0)).Scale("", (0.2, 1.25), (0.5, 1), (2.2, 1), (2.6, 1.25))
            .Move("", (0.5, 0, 0), (0.9, 1.8, 0.2), (1.3, 0, -0.7), (1.7, 1.9, -0.6), (2.1, 0.2, -1.4), (2.8, 0.2, -1.4))));

        // Red, then yellow.
        var mixHint = palette.colorMixerPool.Object.Parent!.Add(MixHintName)
            .HintAfter(PatienceSeconds, () => IsIdle() && !hasMixed && palette.pState == TogglePallete.PalleteState.Active);
        var (red, yellow) = (PaintPalette.PlaceOf(ColorTag.Red), PaintPalette.PlaceOf(ColorTag.Yellow));
        mixHint.Ornament(Hint.Hand).Sorted(SortingLayer.GUI, PaintPalette.Order + 3).With(Animator.Looping(4, drag => drag
            .Fade("", (0, 0), (0.3, 1), (1.5, 1), (1.8, 0), (2, 0), (2.3, 1), (3.5, 1), (3.8, 0))
            .Move("", (0, red.X, red.Y), (0.5, red.X, red.Y), (1.3, 0, 0), (1.8, 0, 0),
                (2, yellow.X, yellow.Y), (2.5, yellow.X, yellow.Y), (3.3, 0, 0), (3.8, 0, 0))));

        static bool IsIdle() => GameState.allowInput && !Input.MouseHeld;
    }
}
