using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>The garden above the ground and below it. The front of it slides away to show what lies below.</summary>
internal static class Land
{
    /// <summary>Places in the default sorting layer.</summary>
    public const int BedOrder = 1, SoilOrder = 2, RootOrder = 3, FrontOrder = 4;

    private const string Art = "garden/land#";
    private const float OpeningSeconds = 0.8f;

    /// <returns>The tweens that open the ground.</returns>
    public static Tween2D[] Add(Scene scene, DayNightTransition day)
    {
        day.ColorSprites.Add(scene.Add("Land").Sprite(Art + "land").Get<SpriteRenderer>());

        var neighbours = scene.Add("Neighbours").Rig(Art + "neighbours").With(Animator.Looping(5.5, loop => loop
            .Sway("sunflower-1..3", 2.5, lag: 0.2).Sway("scarecrow", 1.2).Sway("scarecrow-head", 6, phase: 0.2)
            .Blink("sunflower-eyes-1..3", at: 1).Blink("scarecrow-eyes", at: 3.5)));

        var underground = scene.Add("Underground").Rig(Art + "underground", order: SoilOrder).Faded(0);
        underground.Add("Rhizome", BananaPlant.Foot).Rig("garden/banana#rhizome", order: RootOrder);
        underground.With(Animator.Looping(6, loop => loop
            .Drift("worm-1..3", 0.18, lag: 0.3).Breathe("worm-1..3", 0.2, times: 4, lag: 0.3)
            .Drift("ant-1, ant-2", 0.25, lag: 0.4).Bob("ant-3", 0.25).Sway("ant-1..3", 4, times: 14)
            .Breathe("bud", 0.12, times: 3).Bob("rhizome-face", 0.03, times: 2).Blink("rhizome-eyes")));

        var front = scene.Add("Front").Rig(Art + "front", order: FrontOrder).With(Animator.Looping(30, loop => loop
            .Sway("leaves-left, leaves-right", 1.5, times: 6, lag: 0.3)
            .MoveX("ladybird", (0, 0), (13, 4.6), (15, 4.6), (28, 0)).Sway("ladybird", 4, times: 70)
            .ScaleX("ladybird", (14, 1), (14.3, -1), (29, -1), (29.3, 1))));

        day.ColorChangers.AddRange([neighbours.Attach(new OsvaroColorChanger()), front.Attach(new OsvaroColorChanger())]);
        return
        [
            underground.Attach(Tweens.FadeAll(1, OpeningSeconds, Ease.ExpoOut).OnCue()),
            front.Attach(Tweens.MoveY(-4.2f, OpeningSeconds, Ease.CubicIn).OnCue()),
        ];
    }
}
