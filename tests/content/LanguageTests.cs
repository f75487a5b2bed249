/*
 * Holds the two languages against each other and checks that what each one names can be found.
 * Document reads a locale's data, Presets parses the caption files among its resources, and Pack
 * opens its package of clips. Inventory flattens all of these into lines of text, so that a set
 * difference is already a readable list of what is missing.
 */
using Tavi.Game.Services;

namespace Tavi.Tests.Installed;

/// <summary>Checks the documents and packs as the build installs them.</summary>
public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each row gets its own host and disposes
    /// it.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Except looks one way only, hence both orders: a text found only in EN.US shows up in the row
    /// where PT.BR comes first.
    /// </summary>
    [Theory]
    [InlineData("PT.BR", "EN.US")]
    [InlineData("EN.US", "PT.BR")]
    public void NeitherLanguageLacksWhatTheOtherHas(string locale, string other)
    {
        var lacking = Inventory(other).Except(Inventory(locale)).ToList();
        Assert.True(lacking.Count == 0, $"{locale} lacks:\n{string.Join('\n', lacking)}");
    }

    [Theory]
    [InlineData("PT.BR")]
    [InlineData("EN.US")]
    public void EverythingThatALanguageNamesExists(string locale)
    {
        var document = Document(locale);
        Assert.Equal(locale, document.Locale);
        Assert.All(document.translations, text => Assert.NotEmpty(text.text));
        Assert.All(document.resources, resource => Assert.NotNull(new PreloadedResource(resource).reference));

        using var pack = Pack(locale);
        Assert.All(Presets(document), preset =>
        {
            // Fails for two clips of the same name as well as for none.
            var clip = Assert.Single(ClipLibrary.In(pack), each => each.Name == preset.audioKey);
            // Both ends are allowed, so a caption may fall exactly at the clip's end.
            Assert.All(preset.syncInfoPresetKeyframes, caption => Assert.InRange(caption.keyframe, 0, clip.Length));
            Assert.All(AvatarsIn(preset), avatar => Assert.NotNull(Avatars.Find(avatar)));
        });
    }

    private static List<string> Inventory(string locale)
    {
        var document = Document(locale);
        using var pack = Pack(locale);
        // If both packs were empty, the comparison would find nothing lacking.
        Assert.NotEmpty(pack.Files);
        // The leading words keep kinds apart, so a key used for a text and for a resource remains
        // two entries. Repeats do no harm, as Except compares sets.
        return
        [
            .. document.translations.Select(text => $"the text {text.key}"),
            .. document.resources.Select(resource => $"the {resource.type} {resource.key}"),
            .. Presets(document).SelectMany(AvatarsIn, (preset, name) => $"the avatar {name} in {preset.audioKey}"),
            .. pack.Files.Select(file => $"the pack's {file}"),
        ];
    }

    private static LocalizationData Document(string locale)
    {
        var document = new LocalizationData();
        Assert.True(document.ReadFromResource(LocalizationData.PathOf(LocaleId.Parse(locale))));
        return document;
    }

    private static Package Pack(string locale) => Package.Open(Content.PathOf(LanguagePack.PathOf(locale)))!;

    /// <summary>
    /// Only resources under voice/ are parsed as presets. The query is lazy, so each walk through
    /// it loads and parses the files again.
    /// </summary>
    private static IEnumerable<SyncInfoPreset> Presets(LocalizationData document) => document.resources
        .Where(resource => resource.filePath.StartsWith("voice/", StringComparison.Ordinal))
        .Select(resource => Json.Parse(TextAsset.Load(resource.filePath).Text, ServiceRecords.Default.SyncInfoPreset));

    /// <summary>
    /// Captions with a blank avatar are left out, as they name none to look up.
    /// </summary>
    private static IEnumerable<string> AvatarsIn(SyncInfoPreset preset) =>
        preset.syncInfoPresetKeyframes.Select(caption => caption.avatar).Where(avatar => avatar != "");
}
