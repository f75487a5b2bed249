using System.Text.Json.Nodes;
using Tavi.Game.Services;

namespace Tavi.Tests.Installed;

/// <summary>Checks the documents and packs as the build installs them.</summary>
public sealed class LanguageTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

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
            var clip = Assert.Single(ClipLibrary.In(pack), each => each.Name == (string?)preset["audioKey"]);
            Assert.All(Captions(preset), caption => Assert.InRange((float)caption["keyframe"]!, 0, clip.Length));
            Assert.All(Avatars(preset), avatar => Assert.True(Art.Has($"cast/avatars#{avatar}"), $"No avatar '{avatar}'."));
        });
    }

    private static List<string> Inventory(string locale)
    {
        var document = Document(locale);
        using var pack = Pack(locale);
        Assert.NotEmpty(pack.Files);
        return
        [
            .. document.translations.Select(text => $"the text {text.key}"),
            .. document.resources.Select(resource => $"the {resource.type} {resource.key}"),
            .. Presets(document).SelectMany(Avatars, (preset, name) => $"the avatar {name} in {preset["audioKey"]}"),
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

    private static IEnumerable<JsonNode> Presets(LocalizationData document) => document.resources
        .Where(resource => resource.filePath.StartsWith("voice/", StringComparison.Ordinal))
        .Select(resource => JsonNode.Parse(TextAsset.Load(resource.filePath).Text)!);

    private static IEnumerable<JsonNode> Captions(JsonNode preset) => preset["syncInfoPresetKeyframes"]!.AsArray()!;

    private static IEnumerable<string> Avatars(JsonNode preset) =>
        Captions(preset).Select(caption => (string)caption["avatar"]!).Where(avatar => avatar != "");
}
