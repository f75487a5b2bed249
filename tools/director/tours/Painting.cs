using Tavi.Game.Shell;
using Tavi.Game.Stages.Colours;

namespace Tavi.Director;

/// <summary>What a finger does in the colours stage.</summary>
public static class Painting
{
    public static void OpenPalette(this Play play)
    {
        play.Tap(ColoursScene.PaletteButton);
        play.Until("the palette is open", () => Scenes.Get<TogglePallete>().pState == TogglePallete.PalleteState.Active);
    }

    /// <summary>Opens the palette and taps a well, which makes its colour the brush.</summary>
    public static void Pick(this Play play, ColorPool.ColorTag color)
    {
        play.OpenPalette();
        play.Tap(ColorPool.WellOf(color)!);
        play.Until("the palette is away", () => Scenes.Get<TogglePallete>().pState == TogglePallete.PalleteState.Hidden);
    }

    /// <summary>Carries a droplet from its well to the mixer.</summary>
    public static void Pour(this Play play, ColorPool.ColorTag color, double seconds = 0.5)
    {
        play.Until("the mixer is ready", () => GameState.allowInput);
        play.Drag(ColorPool.WellOf(color)!, Scenes.Get<ColorMixerPool>(), seconds);
    }

    // The parts of the opening sheet's snail.
    public static void PaintShell(this Play play) => play.Swirl(new(0.8f, -0.6f), radius: 1.5f);

    public static void PaintBody(this Play play) => play.Stroke(2.4,
        new(-1.35f, -0.3f), new(-1.85f, -0.03f), new(-2.4f, -0.25f), new(-2.58f, -0.8f), new(-2.42f, -2.62f), new(2.7f, -2.7f),
        new(2.1f, -2.25f), new(1.4f, -2.62f), new(-0.2f, -2.55f), new(-0.85f, -2.05f), new(-1.3f, -1), new(-1.4f, -0.4f),
        new(-2, -0.4f), new(-1.95f, -2.2f), new(-1.35f, -2.2f), new(-1.6f, -0.9f));

    public static void PaintGrass(this Play play) =>
        play.Stroke(2.6, [.. Enumerable.Range(0, 25).Select(i => new Vec2(i * 0.39f - 4.68f, i % 2 == 0 ? -3.75f : -3.3f))]);

    /// <summary>One stroke through points of the world.</summary>
    public static void Stroke(this Play play, double seconds, params Vec2[] points)
    {
        play.Press(points[0]);
        foreach (var point in points[1..]) play.MoveTo(point, seconds / (points.Length - 1));
        play.Release();
    }

    /// <summary>A spiral from the middle outwards and once round the rim, its turns a pitch apart.</summary>
    public static void Swirl(this Play play, Vec2 middle, float radius, float pitch = 0.45f)
    {
        const int stepsPerTurn = 40;
        var steps = (int)((radius / pitch + 1) * stepsPerTurn);
        play.Stroke(0, [.. Enumerable.Range(0, steps).Select(step => (float)step / stepsPerTurn)
            .Select(turns => middle + Vec2.FromAngle(360 * turns) * MathF.Min(turns * pitch, radius))]);
    }
}
