using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>The wheel of the four phases. The present one stands at the top, in a ring, and the next to its right.</summary>
public static class Dial
{
    public const string Name = "Life Cycle Dial";

    private const string Art = "butterfly/icons#";
    private const float Diameter = 200, PictureRadius = 58;

    private static readonly string[] Phases = ["egg", "caterpillar", "chrysalis", "butterfly"];

    internal static SceneObject Add(StageSet set, Action pressed)
    {
        var dial = set.Buttons.Add(Name, UiRect.Anchored(Anchor.TopLeft, new(226, -122), Vec2.One * Diameter))
            .Image(Art + "dial")
            .With(new AnalyticsClickableObject())
            .With(Tweens.Turn(90, 0.8f, Ease.BackInOut).Relative().OnCue())
            .With(new UiButton { GreysOut = false }, out var button);
        button.Clicked += pressed;

        // The egg lies at the bottom, because a cycle begins with the wheel half turned.
        foreach (var (i, phase) in Phases.Index())
        {
            dial.Add($"Dial {phase}", Vec2.Down.Rotated(-90 * i) * PictureRadius)
                .Ornament(Art + phase).Scaled(0.54f).With(new Upright());
        }
        var frame = dial.Add("Dial Frame").Ornament(Art + "dial-frame").With(new Upright());
        frame.Add("Dial Knob").Ornament(Art + "dial-knob").With(Animator.Looping(1.2, loop => loop.Pulse("", 0.15)));
        return dial.Inactive();
    }
}
