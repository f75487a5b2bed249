/*
 * Builds the scenery in layers and returns the two tweens that open the ground. The underground
 * lies behind the front and starts invisible; on cue it fades in while the front drops away. The
 * land, the neighbours and the front are registered with the day, which tints them. GardenScene
 * hands the tweens to the level as its SceneSwitchTweens.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Garden;

/// <summary>The garden above the ground and below it. The front of it slides away to show what lies below.</summary>
internal static class Land
{
    /// <summary>Places in the default sorting layer.</summary>
    public const int BedOrder = 1, SoilOrder = 2, RootOrder = 3, FrontOrder = 4;

    private const string Art = "garden/land#";
    private const float OpeningSeconds = 0.8f;

    // Beside the box's right post, so that a narrow screen's tray does not hide him.
    private const float NarrowScarecrowX = 4.6f;

    /// <returns>The tweens that open the ground.</returns>
    public static Tween2D[] Add(Scene scene, DayNightTransition day)
    {
        day.ColorSprites.Add(scene.Add("Land").Sprite(Art + "land").Get<SpriteRenderer>());

        var neighbours = scene.Add("Neighbours").Rig(Art + "neighbours");
        var scarecrow = neighbours.Part("scarecrow");
        // Both places are read once, before the watcher begins to move him. Reading the wide one
        // later would take an already shifted place as the start.
        var (wide, narrow) = (scarecrow.Transform.LocalPosition, scarecrow.Transform.LocalPosition with { X = NarrowScarecrowX });
        scarecrow.With(new Watcher(() => scarecrow.Transform.LocalPosition = Vec3.Lerp(wide, narrow, GardenScene.Narrowness)));
        scarecrow.Wriggles(Clips.Rustle, radius: 1.1f, new(0, 1.9f), 5.5, loop => loop
            .Sway("", 1.2).Sway("scarecrow-head", 6, phase: 0.2).Blink("scarecrow-eyes"));
        // Each sunflower gets its own period, 4.5, 5.1 and 5.7 seconds, so that they do not sway
        // in step.
        foreach (var (i, sunflower) in PartNames.Find(neighbours, "sunflower-1..3").Index())
        {
            // The first child must be the eyes: the touch area is centred on it and the blink is
            // bound to its name.
            var eyes = sunflower.Child(0);
            sunflower.Wriggles(Clips.Squeak, radius: 0.8f, eyes.Transform.LocalPosition, 4.5 + i * 0.6, loop => loop
                .Sway("", 2.5).Blink(eyes.Name));
        }

        // Starts at opacity 0, from which the first of the returned tweens brings it to 1.
        var underground = scene.Add("Underground").Rig(Art + "underground", order: SoilOrder).Faded(0);
        underground.Add("Rhizome", BananaPlant.Foot).Rig("garden/banana#rhizome", order: RootOrder);
        underground.With(Animator.Looping(6, loop => loop
            .Drift("worm-1..3", 0.18, lag: 0.3).Breathe("worm-1..3", 0.2, times: 4, lag: 0.3)
            .Drift("ant-1, ant-2", 0.25, lag: 0.4).Bob("ant-3", 0.25).Sway("ant-1..3", 4, times: 14)
            .Breathe("bud", 0.12, times: 3).Bob("rhizome-face", 0.03, times: 2).Blink("rhizome-eyes")));

        var front = scene.Add("Front").Rig(Art + "front", order: FrontOrder)
            .With(Animator.Looping(5, loop => loop.Sway("leaves-left, leaves-right", 1.5, lag: 0.3)));

        // Farther off than the carousel, which slides up over her path.
        var ladybird = front.Part("ladybird");
        ladybird.At(ladybird.Transform.XY.WithZ(1)).Sorted(SortingLayer.Default, FrontOrder + 1);
        // A loop of 30 seconds: out by 13, a rest at 4.6 until 15, back by 28. The flips at 14 and
        // 29 fall within the rests, so she turns round while standing still and ends as she began.
        ladybird.Wriggles(Clips.Squeak, radius: 0.6f, default, 30, loop => loop
            .MoveX("", (0, 0), (13, 4.6), (15, 4.6), (28, 0)).Sway("", 4, times: 70)
            .ScaleX("", (14, 1), (14.2, -1), (29, -1), (29.2, 1)));

        day.ColorChangers.AddRange([neighbours.Attach(new OsvaroColorChanger()), front.Attach(new OsvaroColorChanger())]);
        return
        [
            underground.Attach(Tweens.FadeAll(1, OpeningSeconds, Ease.ExpoOut).OnCue()),
            front.Attach(Tweens.MoveY(-4.2f, OpeningSeconds, Ease.CubicIn).OnCue()),
        ];
    }
}
