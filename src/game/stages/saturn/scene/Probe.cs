/*
 * Builds the probe, its full-screen flash and the graph that flies it in, photographs, parks and
 * flies it out. A visit runs from Away through a choosing pose to one of two entries, then the
 * photo, then Parked; leaving passes a second choosing pose to one of two exits and back to Away.
 * The choice is an integer that must be 1 or 2, since other values leave the probe waiting in the
 * choosing pose. Abort breaks in from any state.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Saturn;

/// <summary>The probe's rig, flights and flash. Its flights are measured from where it parks.</summary>
internal static class Probe
{
    /// <summary>
    /// Offsets from the parking place: parked at (-3.4, 2.5), as SaturnScene has it, the probe
    /// waits at (-14.4, 4.5).
    /// </summary>
    private const double AwayX = -11, AwayY = 2;

    public static SatelliteController Add(StageSet set, Vec2 parkedAt, SaturnController saturn)
    {
        // Not quite opaque, to be kind to small eyes.
        set.Canvas.Add("Flash", UiRect.Filling()).Group(out var flash, visible: false)
            .With(new UiImage { Color = Color.Hex(0xfff8e6, 0.7f), ReceivesPointer = false }).Sorted(SortingLayer.GUIBack);

        return set.Scene.Add("Satellite", parkedAt).Rig("saturn/probe#probe", SortingLayer.GameElements, order: 3)
            .With(new Animator(Flights()))
            .With(new AudioSource { Clip = ClipLibrary.Named(Clips.Shutter) })
            .Attach(new SatelliteController { saturn = saturn, flashCanvas = flash });
    }

    private static AnimatorGraph Flights()
    {
        var (graph, flags) = (new AnimatorGraph(), new SatelliteStateMachineBehaviour());
        // Leave is ignored here because Parked reacts to it; a cue left over from the time away
        // would send the probe off as soon as it had parked.
        var away = graph.Pose(States.Away).Move("", AwayX, AwayY).With(flags).Ignore(Cues.Leave);
        // Shares its position with Away, so the instant change between them does not move the
        // probe.
        var choosingEntry = graph.Pose(States.ChoosingEntry).Move("", AwayX, AwayY).With(flags);
        var choosingExit = graph.Pose(States.ChoosingExit).With(flags);
        var parked = graph.Loop(States.Parked, 4).Sway("craft", 5).Scale("flame", 0.6).Move("pupils", 0.03, -0.02).With(flags);

        // Both entries end at offset (0, 0) and upright, which lets the photo follow without a
        // cross-fade.
        var swoop = Flight(graph, "Swoop In", 2.4, Clips.ProbeArrives)
            .Move("", (0, AwayX, AwayY), (1.1, -2.5, -3.4), (1.8, 0.5, -0.3), (2.4, 0, 0))
            .Turn("craft", (0, -110), (1.1, -60), (1.9, 14), (2.4, 0));
        // The turn ends at 360 and not 0, so the craft goes right round, overshooting to 375
        // before it settles.
        var loop = Flight(graph, "Loop In", 3, Clips.ProbeArrives)
            .Move("", (0, 18, 3), (1.1, 6, 1), (2, 1, 1.2), (2.5, -0.6, 0.3), (3, 0, 0))
            .Turn("craft", (0, 90), (1.1, 80), (2.4, 375), (3, 360));
        // The picture is reported at 0.5, the moment the flash part appears and the craft
        // squashes, while the camera is at its largest.
        var photo = graph.Once("Photo", 1.3).At(0.5, (SatelliteController probe) => probe.OnPictureTaken())
            .Scale("camera", (0, 1), (0.35, 1.45, Ease.BackOut), (1, 1.45), (1.3, 1)).Squash("craft", 0.14, at: 0.5)
            .Show("flash", 0.5, 0.8).Swap("eyes", "eyes-happy", 0.5, 1.2).Scale("flame", 0.6);
        var rocket = Flight(graph, "Rocket Out", 1.5, Clips.ProbeLeaves)
            .Move("", (0, 0, 0), (0.5, 0, -0.5), (1.5, 1.5, 9, Ease.QuadIn)).Stretch("craft", (0, 1), (0.5, 0.8), (0.9, 1.2));
        var tumble = Flight(graph, "Tumble Out", 2, Clips.ProbeLeaves)
            .Move("", (0, 0, 0), (0.5, 0.7, 0.2), (2, AwayX, -4, Ease.QuadIn)).Turn("craft", (0, 0), (0.5, -15), (2, 450));

        // The cross-fade is the flight, so that it can flee from wherever it is.
        var flee = graph.Once("Abort", 0.9).Move("", AwayX, AwayY).Turn("craft", 70).Scale("flame", 1.5)
            .At(0, (SatelliteController probe) => probe.animator.ResetTrigger(Cues.Enter));

        // The fade of 0.8 ends within the clip's 0.9, so the probe has reached the away position
        // before the cut to Away. The clip clears Enter as it starts, or a pending one would bring
        // the probe straight back.
        graph.AnyTo(flee).On(Cues.Abort).Over(0.8);
        away.To(choosingEntry).On(Cues.Enter).Over(0);
        choosingEntry.To(swoop).If(Cues.EntryFlight, 1).Over(0);
        choosingEntry.To(loop).If(Cues.EntryFlight, 2).Over(0);
        foreach (var arrival in new[] { swoop, loop }) arrival.Then(photo).Over(0);
        photo.Then(parked);
        parked.To(choosingExit).On(Cues.Leave).Over(0);
        choosingExit.To(rocket).If(Cues.ExitFlight, 1).Over(0);
        choosingExit.To(tumble).If(Cues.ExitFlight, 2).Over(0);
        foreach (var departure in new[] { rocket, tumble, flee }) departure.Then(away).Over(0);

        graph.Additive("Life").Loop("hover", 3).Bob("craft", 0.08).Sway("dish", 10)
            .Sway("wing-left, wing-right", 5, times: 2, lag: 0.5)
            .Breathe("flame", 0.18, times: 8).Twinkle("beacon", 0.4, times: 2).Blink("eyes");
        return graph;
    }

    /// <summary>
    /// Gives the four flights a bigger flame and a sound just after they start. The abort is built
    /// without it and so plays no sound of its own.
    /// </summary>
    private static AnimatorState Flight(AnimatorGraph graph, string name, double seconds, string clip) =>
        graph.Once(name, seconds).Scale("flame", 1.4).At(0.05, () => AudioManager.instance.Play(clip, AudioTags.Effects, 0.6f));
}
