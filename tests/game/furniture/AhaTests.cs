/*
 * Exercises the Aha mode on a fixture stage: swapping the button tray, timing the mode and
 * switching among its X-ray, magnifier and wide views. Tests tap buttons by name and go through
 * SwapTray, which waits for the new buttons, whenever the mode has to be fully entered or left.
 * Results are read from the controller's flags, the camera's target scale, the recorded analytics
 * and the order in which the controller raises its events.
 */
using Tavi.Game.Services;
using static Tavi.Game.Services.ToggleActionButtons;

namespace Tavi.Tests.Furniture;

public sealed class AhaTests : IDisposable
{
    private readonly FixtureStage stage = new();

    private AhaController Aha => stage.Set.Aha;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void PressesDuringASwapAreCountedAndChangeNothing()
    {
        var tray = stage.Set.Tray;
        List<(ActionType Coming, ActionType Active)> swaps = [];
        // The active set is noted inside the handler, which shows that the event comes while the
        // tray still counts as having no active buttons.
        tray.OnButtonsActivated += coming => swaps.Add((coming, tray.ActiveButtons));

        stage.Tap("Aha Button");
        stage.Tap("Song Button");
        // This taps the Aha button a second time in mid-swap and then waits for the swap begun by
        // the first tap. Both taps are counted, yet there is one swap and the mode stays on.
        stage.SwapTray();

        Assert.Equal([(ActionType.Tech, ActionType.None)], swaps);
        Assert.Equal((ActionType.Tech, true, 0), (tray.ActiveButtons, Aha.IsAhaOn(), stage.Songs));
        Assert.Equal(2, Analytics.Snapshot()["Gameplay:0-Fixture:Aha:times-toggled"]);

        stage.SwapTray();
        stage.Tap("Song Button");
        Assert.Equal((ActionType.Normal, false, 1), (tray.ActiveButtons, Aha.IsAhaOn(), stage.Songs));
    }

    [Fact]
    public void TheTimerRunsOnlyInsideTheMode()
    {
        stage.SwapTray();
        stage.Host.Wait(2);
        stage.SwapTray();
        // If the timer ran on outside the mode, these five seconds would push the total to at
        // least 7. The range of 2 to 3 leaves room for the swaps themselves.
        stage.Host.Wait(5);
        Assert.InRange(Analytics.Snapshot()["Gameplay:0-Fixture:Aha:time-spent-active"], 2, 3);
    }

    // Each event is noted with the flags its handler sees: Aha, X-ray, Magnifier, Wide.
    [Theory]
    [InlineData("X-Ray X-Ray", 3, "x-ray:AX, /x-ray:AX, aha:A")]
    [InlineData("X-Ray", 3, "x-ray:AX, /x-ray:AX, aha:A")]
    [InlineData("X-Ray Magnifier", 1, "x-ray:AX, magnifier:AM, /magnifier:AM, aha:A")]
    [InlineData("Magnifier X-Ray", 3, "magnifier:AM, x-ray:AX, /x-ray:AX, aha:A")]
    [InlineData("Magnifier Magnifier", 3, "magnifier:AM, /magnifier:A, aha:A")]
    [InlineData("Magnifier Telescope", 7, "magnifier:AM, wide:AMW, /magnifier:AMW, /wide:AW, aha:A")]
    public void ViewsZoomAndReportInOrderAndEndWithTheMode(string presses, float zoom, string expected)
    {
        // The expected strings hold two rules. Going from X-ray to magnifier or back raises no
        // exit event for the view being left. A second Magnifier press clears its flag before the
        // exit event, whereas leaving the whole mode raises the exit events with the flags still
        // set.
        List<string> heard = [];
        Aha.OnPlayAhaSFX += () => heard.Add("aha:" + Flags());
        Aha.OnPlayXRayEnter += () => heard.Add("x-ray:" + Flags());
        Aha.OnPlayXRayExit += () => heard.Add("/x-ray:" + Flags());
        Aha.OnPlayMagnifierEnter += () => heard.Add("magnifier:" + Flags());
        Aha.OnPlayMagnifierExit += () => heard.Add("/magnifier:" + Flags());
        Aha.OnPlaySecondZoomOutEnter += () => heard.Add("wide:" + Flags());
        Aha.OnPlaySecondZoomOutExit += () => heard.Add("/wide:" + Flags());

        stage.SwapTray();
        foreach (var button in presses.Split(' ')) stage.Tap($"{button} Button");
        // The scales come from the fixture's view: 3 for the mode, 1 for the magnifier, 7 for wide
        // and 5 outside the mode.
        Assert.Equal(zoom, stage.Set.CameraRig.TargetScale);
        Assert.Equal(Aha.IsAhaXRayOn(), Aha.GetAhaXRayBackground().IsLive);

        stage.SwapTray();
        // The leading "aha:" has no flags because the sound event on entering comes before the
        // mode's flag is set. The closing one still sees A.
        Assert.Equal("aha:, " + expected, string.Join(", ", heard));
        Assert.Equal(("", 5, false), (Flags(), stage.Set.CameraRig.TargetScale, Aha.GetAhaXRayBackground().IsLive));
    }

    [Fact]
    public void TheXRayBackdropCoversTheBoundsAndTheLensStopsNoFinger()
    {
        stage.SwapTray();
        stage.Tap("X-Ray Button");
        var covered = Aha.GetAhaXRayBackground().Get<SpriteRenderer>().Bounds;
        // Containing two opposite corners is enough to cover the whole rectangle.
        Assert.True(covered.Contains(FixtureStage.View.Bounds.Min) && covered.Contains(FixtureStage.View.Bounds.Max));
        Assert.False(UiPointer.IsOverAny(Screen.Size / 2));
    }

    /// <summary>
    /// Lists the flags in the fixed order A, X, M, W, so that "AMW" means the mode with magnifier
    /// and wide view on together. No flags give an empty string.
    /// </summary>
    private string Flags() =>
        (Aha.isAhaOn ? "A" : "") + (Aha.isAhaXRayOn ? "X" : "")
        + (Aha.isAhaMagnifierOn ? "M" : "") + (Aha.isSecondZoomOutOn ? "W" : "");
}
