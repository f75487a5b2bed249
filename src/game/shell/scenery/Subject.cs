namespace Tavi.Game.Shell;

/// <summary>What a stage is about, as a round picture that moves. Its rig has the parts "frame" and "subject".</summary>
/// <param name="Scene">The stage's scene, and the name of its film.</param>
/// <param name="Place">Where it hangs in the tree, in pixels from the foot of the trunk.</param>
/// <param name="Motion">Only turns, scales and fades, so that it suits the world and the canvas alike.</param>
public sealed record Subject(string Scene, string File, Vec2 Place, Action<AnimatorState> Motion)
{
    public const float Diameter = 200;

    private const double LoopSeconds = 6;

    public static readonly Subject[] All =
    [
        new("1-Caracola", "snail", new(-336, 490), loop => loop
            .Sway("stalk-left, stalk-right", 9, times: 2, lag: 0.2).Sway("shell", 3, times: 2).Breathe("subject", times: 2)),
        new("2-Cores", "colours", new(-112, 526), loop => loop
            .Breathe("red, yellow, blue", 0.07, times: 4, lag: 0.33).Sway("red, yellow, blue", 4, times: 2, lag: 0.33)),
        new("3-Saturno", "saturn", new(112, 526), loop => loop
            .Sway("planet", 8).Pulse("planet", 0.03, times: 2).Blink("eyes")),
        new("4-Aranha", "spider", new(336, 490), loop => loop
            .Sway("spider", 3.5, times: 2).Sway("legs-left, legs-right", 6, times: 6).Blink("eyes")),
        new("5-Constelacoes", "stars", new(-448, 300), loop => loop
            .Sway("big-star", 10, times: 2).Pulse("star-1..5", 0.35, times: 3, lag: 0.2).Blink("eyes")),
        new("6-Agua", "water", new(-224, 296), loop => loop
            .Spin("sun", -0.3).Breathe("cloud", 0.05, times: 2).Pulse("drop-1..4", -0.5, times: 5, lag: 0.3).Blink("eyes")),
        new("7-Borboleta", "butterfly", new(0, 326), loop => loop
            .Flap("wing-left, wing-right", 0.6, times: 6).Sway("butterfly", 6, times: 2).Blink("eyes")),
        new("8-Horta", "garden", new(224, 296), loop => loop
            .Sway("carrot", 4, times: 2).Sway("leaves, sprout", 9, times: 2, phase: -0.2).Breathe("tomato", 0.06, times: 3)
            .Blink("eyes")),
        new("9-Pao", "bread", new(448, 300), loop => loop
            .Breathe("loaf", 0.06, times: 2).Twinkle("steam-1..3", 0.1, times: 3, lag: 0.3)
            .Sway("steam-1..3", 12, times: 3, lag: 0.3)
            .Blink("eyes")),
    ];

    public string Picture => $"shell/subjects/{File}#picture";

    public static Subject Of(string file) => All.Single(subject => subject.File == file);

    public Animator NewAnimator() => Animator.Looping(LoopSeconds, loop => Motion(loop.Staggered()));
}
