/*
 * Checks the counters, timers, misclick detection, stored events and consent pop-up of the
 * analytics. The host field builds a scene with four clickable objects around the centre before
 * each test, and AppServices.Start brings up the manager and the misclick counter. Tests act
 * through the static Analytics calls or the manager and read the result from a snapshot. Data
 * collection is off until a test allows it, and several tests depend on that.
 */
using Tavi.Game;
using Tavi.Game.Services;
using static Tavi.Tests.LoopbackServer;

namespace Tavi.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Of(scene =>
    {
        var canvas = UiCanvas.On(Camera.AddMain(scene));
        // The clickable sits on the parent and the circle on its child, so a press on the shape
        // has to find its way up to the parent.
        scene.Add("Flat", new Vec2(-3, 0)).With(new AnalyticsClickableObject()).Add("Shape").Circle(1);
        scene.Add("Deep", new Vec2(3, 0)).Circle(1, deep: true).With(new AnalyticsClickableObject());
        // With automatic sending off, a press here claims nothing and therefore counts as a
        // misclick.
        scene.Add("Mute", new Vec2(0, -3)).Circle(1).With(new AnalyticsClickableObject { sendClicksAutomatically = false });
        canvas.Add("Button", UiRect.Centered(new(100, 100))).HitArea().With(new AnalyticsClickableObject());
    }, AppServices.Start);

    private static AnalyticsManager Manager => AnalyticsManager.instance;
    private static AnalyticsMisclickCounter Counter => AnalyticsMisclickCounter.instance!;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("a:b:c:d:e", 0, true)]
    [InlineData("a::", 64, true)]
    [InlineData("a::", 65, false)]
    [InlineData("a:b:c:d:e:", 0, false)]
    [InlineData("", 0, false)]
    public void OnlyAValidKeyIsStored(string start, int moreLetters, bool valid)
    {
        var key = start + new string('x', moreLetters);
        Analytics.Count(key);
        Analytics.Set(key, 2);
        Manager.StartTimer(Manager.Persistent, key);

        Assert.Equal((valid, valid), (Manager.Temporary.ContainsKey(key), Manager.Persistent.ContainsKey(key)));
        // Count, Set and StartTimer each refuse a bad key with a warning of their own, hence
        // three.
        Assert.Equal(valid ? 0 : 3, host.Warnings.Count);
    }

    [Fact]
    public void TimersCountRealTimeExceptBehindAMenuOrOutOfFocusUnlessLocked()
    {
        Analytics.DeclareTimers("idle", "plain", "locked");
        Analytics.StartTimer("plain");
        Analytics.StartTimer("locked");
        Analytics.SetTimerLocked("locked", true);
        // Stopping game time must not stop the timers, so this first second counts for both
        // running ones.
        Clock.Scale = 0;
        host.Wait(1);

        // The menu second: the plain timer pauses, while the locked one ignores the call and runs
        // on.
        Manager.PauseAllTimersInDictionary(Manager.Temporary);
        host.Wait(1);
        // Resumes only what was paused; idle was declared but never started and must stay at 0.
        Manager.StartPausedTimers();

        // Focus flickers between two frames.
        foreach (var focus in new[] { false, true, false }) host.Runtime.SetFocus(focus);
        host.Wait(1);
        host.Runtime.SetFocus(true);
        host.Wait(1);

        // Of the four seconds, plain misses the one behind the menu and the one without focus,
        // which leaves 2, and locked counts all 4.
        Assert.Equal((0, 2, 4), (Seconds("idle"), Seconds("plain"), Seconds("locked")));
    }

    [Fact]
    public void ATimerAskedForUnderACountersKeyIsRefusedWithAWarning()
    {
        Analytics.Count("a:b", 2);
        Analytics.StartTimer("a:b");
        Manager.InitializeInactivityTimer(Manager.Temporary, "a:b", true, 3);
        Analytics.DeclareTimers("a:b");
        host.Wait(1);

        Assert.Equal(2, Analytics.Snapshot()["a:b"]);
        Assert.IsNotType<AnalyticsManager.AnalyticsTimer>(Manager.Temporary["a:b"]);
        // Each of the three timer calls warns once, and the counter keeps both its type and its
        // value of 2.
        Assert.Equal(3, host.Warnings.Count(line => line.Contains("a:b")));
    }

    [Fact]
    public void InactivityBeginsThreeSecondsAfterTheFingerLeaves()
    {
        host.Press(Vec2.Zero);
        host.Wait(5);
        host.Release();
        host.Wait(5);

        // The held finger counts as activity, so of the 5 seconds after release only the last 2
        // are inactive, while the time spent covers all 10.
        Assert.Equal((2, 10), (Seconds(Counter.inactivityEventName), Seconds(Counter.timeSpentEventName)));
    }

    [Theory]
    [InlineData(-3, 0, true, 0)]
    [InlineData(3, 0, true, 0)]
    [InlineData(0, 0, true, 0)]
    [InlineData(0, -3, true, 1)]
    [InlineData(0, 3, true, 1)]
    [InlineData(0, 3, false, 0)]
    public void APressThatNothingClaimsIsAMisclick(float x, float y, bool consent, int misclicks)
    {
        Manager.allowDataCollection = consent;
        host.Tap(new(x, y));
        // The key is in the snapshot even when nothing was counted, so reading 0 here does not
        // throw.
        Assert.Equal(misclicks, Analytics.Snapshot()[Counter.misclickEventName]);

        // A claim must not linger and excuse the next press.
        host.Tap(new(0, 3));
        Assert.Equal(consent ? misclicks + 1 : 0, Analytics.Snapshot()[Counter.misclickEventName]);
    }

    [Fact]
    public void AClaimMadeWithoutConsentExcusesNoLaterPress()
    {
        // Consent is still off at this point. If the claim were remembered, it would excuse the
        // tap below and the count would stay at 0.
        Scenes.GetObject("Mute").Get<AnalyticsClickableObject>().SendUsefulClick();
        Manager.allowDataCollection = true;
        host.Tap(new(0, 3));
        Assert.Equal(1, Analytics.Snapshot()[Counter.misclickEventName]);
    }

    [Fact]
    public void EventsAreWrittenAndPostedOnlyWithConsent()
    {
        using var server = new LoopbackServer("", Manner.Hangs);
        Manager.client.address = server.Address;
        // Drops whatever the scene's start recorded, since the file and the request are compared
        // exactly.
        Manager.ClearTemporary();
        Analytics.Count("a:b", 2);
        Manager.SendEvents();
        Assert.False(File.Exists(AnalyticsClient.FilePath));

        // Adds to the 2 counted earlier, so the value of 3 shows that sending without consent
        // keeps the events instead of discarding them.
        Analytics.Count("a:b");
        Manager.allowDataCollection = true;
        Manager.SendEvents();
        // The request arrives in the background, so the test has to wait for it before looking.
        Await(() => !server.Requests.IsEmpty);

        Assert.Equal(["""{"name":"a:b","value":3}"""], File.ReadAllLines(AnalyticsClient.FilePath));
        Assert.EndsWith("""[{"name":"a:b","value":3}]""", Assert.Single(server.Requests));
    }

    [Fact]
    public void TheFileKeepsTheNewestWholeLines()
    {
        var client = new AnalyticsClient { mostFileBytes = 60 };
        // A line cut off halfway, without its line break, as an interrupted write would leave it.
        File.WriteAllText(AnalyticsClient.FilePath, "{\"name\":\"torn");
        for (var i = 0; i < 3; i++)
        {
            client.RecordDesignEvent("n", i);
            client.Flush();
        }
        // A line is 22 characters and its line break, so three come to about 69 bytes and pass the
        // limit of 60, while two fit. The oldest goes, and so does the torn one.
        Assert.Equal(["""{"name":"n","value":1}""", """{"name":"n","value":2}"""], File.ReadAllLines(AnalyticsClient.FilePath));
    }

    [Fact]
    public void AFileFarLargerThanItsLimitIsSetAsideUnread()
    {
        var client = new AnalyticsClient { mostFileBytes = 60 };
        File.WriteAllText(AnalyticsClient.FilePath, new string('x', 1000) + "\n");
        client.RecordDesignEvent("n", 1);
        client.Flush();
        Assert.Equal(["""{"name":"n","value":1}"""], File.ReadAllLines(AnalyticsClient.FilePath));
        // The old content is kept beside the new file under another name, so nothing is deleted.
        Assert.True(File.Exists(AnalyticsClient.FilePath + ".damaged"));
    }

    [Theory]
    [InlineData(false, "---+--")]
    [InlineData(true, "------")]
    public void ThePopUpAsksOnceAndOnlyWithoutConsent(bool consent, string shown)
    {
        Manager.allowDataCollection = consent;
        // The characters of shown only set the number of starts. Each start adds a new pop-up, and
        // the count carries over between them: after three quiet starts the fourth shows it, and
        // later ones stay quiet.
        var starts = string.Concat(shown.Select(_ =>
        {
            Scenes.Active.Add("Pop-Up").Group(out var group, visible: false)
                .With(new SessionPopUp { popupCanvasGroup = group, sessionAmountNeeded = 3 });
            host.Step();
            return group.Alpha == 1 ? '+' : '-';
        }));
        Assert.Equal(shown, starts);
    }

    [Fact]
    public void TheCountOfStartsStopsAtItsLargest()
    {
        Preferences.SetInt(SessionPopUp.Preference, int.MaxValue);
        Scenes.Active.Add("Pop-Up").Group(out var group, visible: false)
            .With(new SessionPopUp { popupCanvasGroup = group, sessionAmountNeeded = 3 });
        host.Step();
        // One more start would wrap the count round to a negative number if it were simply
        // increased.
        Assert.Equal(int.MaxValue, Preferences.GetInt(SessionPopUp.Preference));
    }

    /// <summary>
    /// Rounding to a tenth hides the odd frame by which a timer starts or stops late.
    /// </summary>
    private static double Seconds(string key) => Math.Round(Analytics.Snapshot()[key], 1);
}
