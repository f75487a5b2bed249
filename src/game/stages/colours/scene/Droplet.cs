/*
 * Builds the droplet template that the level, the mixer and the wells are given. Template nests a
 * leaning, growing stance inside the root, and Graph supplies the root's animator, which answers
 * the Idle and Drag cues and blinks on a layer of its own.
 */
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Colours.ColorPool;

namespace Tavi.Game.Stages.Colours;

/// <summary>The droplet's rig and animator.</summary>
internal static class Droplet
{
    private const string Art = "colours/droplet#";
    private const string Tip = "body-2..3", Eyes = "eyel, eyer";

    public static Template Template()
    {
        var character = new ColorCharacter { Color = TagToColor(ColorTag.Red) };
        // The existing names are spread in first, as plain assignment would lose them and leave
        // only the two added here.
        character.NonColorableSpritesNames = [.. character.NonColorableSpritesNames, "gloss", "cheeks"];

        // It grows only a little in the zoom, where it would hide the whole picture.
        var droplet = new SceneObject("Droplet")
            .With(new Parallax { ParallaxScale = { ratioScale = 0.2f } })
            .With(new Tween2D().OnCue())
            .With(character);
        // The lean turns the stance while the animator turns the parts inside the rig, so neither
        // overwrites the other's angle.
        droplet.Add("Stance", Vec2.Up * ColorCharacter.Hang).Scaled(0.4f)
            .With(Tweens.Scale(1, 0.5f, Ease.ElasticOut))
            .With(new DropletLean())
            .Rig(Art + "droplet", SortingLayer.GameElements).Soft("body", 3, tip: new(0, 1.55f));
        return new Template(droplet.With(new Animator(Graph())));
    }

    private static AnimatorGraph Graph()
    {
        var graph = new AnimatorGraph(States.Layer);
        var idle = graph.Loop(Cues.Idle, 6)
            .Squash("figure", 0.28, seconds: 0.6).Breathe("figure", 0.05, times: 4).Sway(Tip, 9, times: 3, lag: 0.15)
            .Sway("arm-left", 8, times: 4).Sway("figure", 3, times: 2)
            .Turn("arm-right", (3.6, 0), (3.85, 65), (4.1, 25), (4.35, 65), (4.6, 25), (4.85, 65), (5.2, 0))
            .MoveX("pupill, pupilr", (1.4, 0), (1.6, -0.04), (2.3, -0.04), (2.5, 0.04), (3.1, 0.04), (3.3, 0));
        var drag = graph.Loop(Cues.Drag, 0.5)
            .Stretch("figure", 1.08).Breathe("figure", 0.08, times: 2).Sway(Tip, 13, lag: 0.2)
            .Turn("arm-left", -42).Turn("arm-right", 42).Sway("arm-left, arm-right", 16, times: 2, lag: 0.5)
            .Picture("mouth", Art + "mouth-wide");
        idle.Ignore(Cues.Idle).To(drag).On(Cues.Drag).Over(0.08);
        drag.Ignore(Cues.Drag).To(idle).On(Cues.Idle).Over(0.08);
        // Blinking is additive, so it runs in both states. Beside an unbroken idle loop of 6
        // seconds, 3.3 seconds brings the two back in step only after 66.
        graph.Additive("Eyes").Loop("blink", 3.3).Blink(Eyes);
        return graph;
    }
}
