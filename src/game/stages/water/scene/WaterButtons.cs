/*
 * Fills the button tray and hands the stage controller the buttons it has to change later. The sun
 * and microscope buttons go through Flipping, where a tagged squeeze tween works with the
 * component that swaps the picture, and the microscope also gets a head shake that plays on the
 * touch cue. The stage must exist first, as its methods are the buttons' actions.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>The tray: the sun and the song, and in the closer look the endless cycle and the microscope.</summary>
internal static class WaterButtons
{
    private const string Icons = "water/icons#", FlipTween = "flip";

    public static void Add(StageSet set, WaterStageController stage, AchievmentManager book)
    {
        ButtonFace[] weather =
        [
            new(Icons + "sun", ButtonColor.Blue, 60),
            new(Icons + "rainbow", ButtonColor.Blue, 58),
            new(Icons + "rain", ButtonColor.Night, 52),
        ];
        var sun = set.AddButton("Sun Button", weather[0], stage.SunButton);
        var song = set.AddButton("Song Button", ButtonFace.Song, stage.ToggleMusic);
        var cycle = set.AddTechButton("Cycle Button", new(Icons + "cycle", ButtonColor.Green, 56), stage.LoopCycleOnOff)
            .Does(HudSounds.Click);
        var microscope = set.AddTechButton("Microscope Button", ButtonFace.Microscope, stage.Microscope);

        // The pictures run sun, rainbow, rain switched off at 0 to 2, then the same three switched
        // on at 3 to 5, so a face's On picture is three after its Off one.
        stage.sunButton = Flipping(sun, [.. weather.Select(face => face.Off), .. weather.Select(face => face.On)]);
        stage.sunButton.PressedSprite = weather[0].On;
        stage.microscopeButton = Flipping(microscope, [microscope.Face.Disabled, microscope.Face.Off]);
        microscope.Object.With(HeadShake()).With(new DisabledPress(stage));
        stage.toggleButtons = [song.AsToggle(), cycle.AsToggle(), microscope.AsToggle(greyWhenDisabled: true)];
        Hints.Add(set, stage, book, sun, microscope);

        set.AhaButton.Does(() =>
        {
            // A press in the middle of the tray's swap changes nothing.
            var wasOn = set.Aha.IsAhaOn();
            set.ToggleAha();
            if (set.Aha.IsAhaOn() != wasOn) stage.OnAhaToggled();
        });
    }

    /// <summary>It turns over like a coin to show another picture.</summary>
    private static UiButton Flipping(RoundButton button, Sprite[] faces)
    {
        button.Object.With(Tweens.ScaleX(0.1f, 0.12f, Ease.SineIn).OnCue().Tagged(FlipTween))
            .With(new ChangeButtonImageByTween { images = faces, tweenTag = FlipTween });
        return button.Button;
    }

    private static Animator HeadShake()
    {
        var graph = new AnimatorGraph();
        var (still, shake) = (graph.Pose("still"), graph.Once("shake", 0.6).Wobble("", 18));
        // A touch cuts to the shake at once from any pose, with no blend, and the shake falls back
        // to rest by itself.
        graph.AnyTo(shake).On(Cues.Touch).Over(0);
        shake.Then(still);
        return new Animator(graph);
    }
}
