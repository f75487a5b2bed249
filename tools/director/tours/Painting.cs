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

    /// <summary>Carries a droplet from its well to the mixer.</summary>
    public static void Pour(this Play play, ColorPool.ColorTag color)
    {
        play.Until("the mixer is ready", () => GameState.allowInput);
        play.Drag(ColorPool.WellOf(color)!, Scenes.Get<ColorMixerPool>());
    }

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
