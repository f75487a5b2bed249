/*
 * Checks how sound recipes become stale, how clips are cleared away, and how layers, sentences,
 * songs and waves are read and measured. The workshop tests write recipes and clips into a
 * temporary content folder and point a Workshop at it; the others call the parsers and the sound
 * arithmetic directly. A generated clip is stood for by a file holding only its recipe's stamp.
 */
using Tavi.Director;
using Tavi.Director.Sound;

namespace Tavi.Tests.Director;

/// <summary>What can be checked without the sound tools, which a tester need not have.</summary>
public sealed class WorkshopTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder of its own, which
    /// Dispose deletes.
    /// </summary>
    private readonly string content = Directory.CreateTempSubdirectory("tavi-").FullName;
    private readonly string stage;

    public WorkshopTests() => stage = Directory.CreateDirectory(Path.Combine(content, "sfx", "snail")).FullName;

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void OnlyAChangedRecipeIsStale()
    {
        // The comment in "same" does not alter its stamp, while the peak=-9 in a heading does.
        // "new" has no clip yet, and "recorded" has one without a stamp, which is never stale.
        Write("effects.txt", "[same]\n# A new comment.\nsynth: 1 sine\n[changed] peak=-9\nsynth: 1 sine\n"
            + "[new]\nsynth: 1 sine\n[recorded]\nsynth: 1 sine");
        Write("same.ogg", Stamp.Of("\nsynth: 1 sine"));
        Write("changed.ogg", Stamp.Of("\nsynth: 1 sine"));
        Write("recorded.ogg", "OggS");

        var stale = new Workshop(content).RecipesIn(stage).Where(recipe => recipe.IsStale);

        Assert.Equal(["changed", "new"], stale.Select(recipe => recipe.Name));
    }

    /// <summary>
    /// A source with no entries left is valid, so the stamped orphan is deleted. A name that leads
    /// outside the folder, a repeated name or an empty entry makes the run return false and delete
    /// nothing. The unstamped recording stays in either case.
    /// </summary>
    [Theory]
    [InlineData("# Nothing is left.", true)]
    [InlineData("[../outside]\nsynth: 1 sine", false)]
    [InlineData("[twin]\nsynth: 1 sine\n[twin]\nsynth: 2 sine", false)]
    [InlineData("[empty]", false)]
    public void AClipGoesWithItsEntryButNeverOnAFaultySource(string source, bool sound)
    {
        Write("effects.txt", source);
        Write("orphan.ogg", Stamp.Of("gone"));
        Write("recorded.ogg", "OggS");

        Assert.Equal(sound, new Workshop(content).Run("snail"));
        Assert.Equal(!sound, File.Exists(Path.Combine(stage, "orphan.ogg")));
        Assert.True(File.Exists(Path.Combine(stage, "recorded.ogg")));
    }

    [Theory]
    [InlineData("sinth: 1 sine")]
    [InlineData("synth levle=-3: 1 sine")]
    [InlineData("synth program=8: 1 sine")]
    public void AMisspeltLayerIsRefused(string line) => Assert.Throws<RecipeException>(() => new Layer(line));

    [Fact]
    public void ASentenceIsCaptionedAsWrittenAndSpokenAsRespelt() =>
        Assert.Equal(new("tavi-wow", "8 legs (wow)!", "Eight legs (wow)!"), Sentence.Parse("(tavi-wow) {8|Eight} legs (wow)!"));

    /// <summary>
    /// 32 bars of 3 beats at 90 a minute last 96 / 90 minutes, or 64 s. In 6/8 counted by 3/8 a bar
    /// has 2 beats, so 4 bars at 60 last 8 s. Without a loop line there is no length.
    /// </summary>
    [Theory]
    [InlineData("% loop 32 bars\nM:3/4\nQ:1/4=90", 64.0)]
    [InlineData("% loop 4 bars\nM:6/8\nQ:3/8=60", 8.0)]
    [InlineData("M:3/4\nQ:1/4=90", null)]
    public void ALoopLastsItsBars(string score, double? seconds) => Assert.Equal(seconds, Song.LoopSeconds(score));

    /// <summary>
    /// Two stereo frames are four samples; the frame left over, 10 and 20, is added to the first,
    /// giving 11 and 22.
    /// </summary>
    [Fact]
    public void ALoopsTailRingsOverItsStart() =>
        Assert.Equal([11, 22, 3, 4], new Wave([1, 2, 3, 4, 10, 20], Channels: 2).Looped(2.0 / Wave.Rate).Samples);

    // A full-scale tone of 997 Hz on one channel reads -3.01 LUFS; one at a quarter of the rate, its samples 45 degrees
    // off its crests, peaks 3 dB above every sample.
    [Theory]
    [InlineData(997.0, 0.0, 1, 0.0, -3.01, 0.0)]
    [InlineData(997.0, 0.0, 2, -20.0, -20.0, -20.0)]
    [InlineData(Wave.Rate / 4.0, 45.0, 1, 0.0, null, 0.0)]
    public void TheMeterReadsLoudnessAndThePeaksBetweenSamples(
        double hertz, double degrees, int channels, double decibels, double? lufs, double truePeak)
    {
        var amplitude = Math.Pow(10, decibels / 20);
        // Whole-number division gives the samples of one frame the same moment, so all channels
        // carry the same tone.
        var samples = Enumerable.Range(0, 3 * Wave.Rate * channels).Select(i =>
            (float)(amplitude * Math.Sin(2 * Math.PI * hertz * (i / channels) / Wave.Rate + degrees * Math.PI / 180))).ToArray();

        var reading = Meter.Of(samples, channels, Wave.Rate);

        if (lufs != null)
            Assert.Equal(lufs.Value, reading.Loudness, 0.05);
        Assert.Equal(truePeak, reading.TruePeak, 0.1);
    }

    [Fact]
    public void ALimitedWaveKeepsUnderItsCeilingAndLeavesTheQuietAlone()
    {
        // One sample is scaled by 4 and the others by 0.1, so only the surroundings of the
        // half-second mark need turning down. The spans compared below, the first third of a
        // second and the last whole one, lie well away from it and must come out unchanged.
        var samples = Enumerable.Range(0, 3 * Wave.Rate).Select(i => (float)(Math.Sin(i * 0.05) * (i == Wave.Rate / 2 ? 4 : 0.1)))
            .ToArray();

        var limited = new Wave(samples).Limited(-6);

        Assert.InRange(limited.PeakDecibels, -6.01, -5.99);
        Assert.Equal(samples[..(Wave.Rate / 3)], limited.Samples[..(Wave.Rate / 3)]);
        Assert.Equal(samples[^Wave.Rate..], limited.Samples[^Wave.Rate..]);
    }

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(stage, name), text);
}
