using Tavi.Game.Shell;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>A hand that shows how to paint until there is a stroke, and how to mix until there is a mix.</summary>
internal sealed class Hints(TogglePallete palette, TexturePainter painter, SceneObject paintHint, SceneObject mixHint) : Component
{
    private const string Hand = "furniture/hand#hand";
    private const float PatienceSeconds = 2, FadeSeconds = 0.3f;

    private float waited;
    private bool hasPainted, hasMixed;

    public static void Add(Scene scene, TogglePallete palette, TexturePainter painter)
    {
        var paintHint = scene.Add("Paint Hint", new Vec2(-0.2f, 0)).Faded(0);
        paintHint.Add("Hand").Scaled(1.2f).Sprite(Hand, SortingLayer.Front).With(Animator.Looping(3, rub => rub
            .Fade("", (0, 0), (0.3, 1), (2.3, 1), (2.7, 0)).Scale("", (0.2, 1.25), (0.5, 1), (2.2, 1), (2.6, 1.25))
            .Move("", (0.5, 0, 0), (0.9, 1.8, 0.2), (1.3, 0, -0.7), (1.7, 1.9, -0.6), (2.1, 0.2, -1.4), (2.8, 0.2, -1.4))));

        // Red, then yellow.
        var mixHint = palette.colorMixerPool.Object.Parent!.Add("Mix Hint").Faded(0);
        var (red, yellow) = (PaintPalette.PlaceOf(ColorTag.Red), PaintPalette.PlaceOf(ColorTag.Yellow));
        mixHint.Add("Hand").Ornament(Hand).Sorted(SortingLayer.GUI, PaintPalette.Order + 3).With(Animator.Looping(4, drag => drag
            .Fade("", (0, 0), (0.3, 1), (1.5, 1), (1.8, 0), (2, 0), (2.3, 1), (3.5, 1), (3.8, 0))
            .Move("", (0, red.X, red.Y), (0.5, red.X, red.Y), (1.3, 0, 0), (1.8, 0, 0),
                (2, yellow.X, yellow.Y), (2.5, yellow.X, yellow.Y), (3.3, 0, 0), (3.8, 0, 0))));
        scene.Add(nameof(Hints)).With(new Hints(palette, painter, paintHint, mixHint));
    }

    protected override void Update()
    {
        hasPainted |= painter.brushContainer.Transform.Children.Count > 0;
        hasMixed |= palette.colorMixerPool.GeneratingColor;
        waited = GameState.allowInput && !Input.MouseHeld ? waited + Clock.Delta : 0;
        Show(paintHint, !hasPainted && painter.CanPaint);
        Show(mixHint, !hasMixed && palette.pState == TogglePallete.PalleteState.Active);
    }

    private void Show(SceneObject hint, bool isWanted) =>
        hint.Opacity = Maths.MoveTowards(hint.Opacity, isWanted && waited > PatienceSeconds ? 1 : 0, Clock.Delta / FadeSeconds);
}
