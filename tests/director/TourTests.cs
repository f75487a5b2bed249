/*
 * Puts each scene named by Tour.SceneNames through its tour at two sizes, locales and seeds, and
 * then through a Monkey's romp, expecting no fault or error from either.
 */
using Tavi.Director;

namespace Tavi.Tests.Director;

public class TourTests
{
    public static TheoryData<string> Scenes => [.. Tour.SceneNames];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryTourPassesWideInEnglishAndNarrowInPortugueseRedrawingExactly(string scene)
    {
        // The narrow run also compares what was painted over kept pictures with whole redraws.
        PlayOptions[] runs =
        [
            new() { Size = new(1680, 720) },
            new() { Size = new(960, 720), Locale = "PT.BR", Seed = 2, ExactRedrawEvery = 60 },
        ];
        // The first fault ends the test and is reported with the options that showed it, so the
        // narrow run starts only once the wide one has none.
        foreach (var options in runs)
            if (Tour.Of(scene).Take(options).Faults.FirstOrDefault() is { } fault) Assert.Fail($"{options}: {fault}");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AMonkeyRaisesNoError(string scene)
    {
        using var play = new Play(scene, new PlayOptions { Seed = 7 });
        new Monkey(play).Romp(minutes: 2);
        play.Host.Picture().Dispose();
        Assert.Empty(play.Host.Errors);
    }
}
