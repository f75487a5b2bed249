/*
 * Builds a small stage with a book of up to six discoveries and offers shortcuts for driving it.
 * The constructor installs the voice clips, creates the book and lets the caller adjust it, in
 * that order and while the stage is being built. The properties look their objects up in the scene
 * at each call.
 */
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Tests.Furniture;

namespace Tavi.Tests.Services;

/// <summary>An empty stage with a book. Its lines and narrations all last about a second.</summary>
internal sealed class BookFixture : IDisposable
{
    private static readonly string[] Names = ["Rings", "Craters", "Surface", "Moon", "Probe", "Sun"];

    private readonly FixtureStage stage;

    public BookFixture(int discoveries = 3, Action<AchievmentManager>? adjust = null) => stage = new FixtureStage(set =>
    {
        InstallVoice();
        // Take stops at the end of Names, so asking for more than six discoveries still gives six.
        var entries = Names.Take(discoveries).Select(name => new Discovery(name, "hud/pause#moon", RepeatLine: "again"));
        var book = set.Book("fixture", [.. entries]);
        adjust?.Invoke(book);
    });

    public HeadlessHost Host => stage.Host;
    public AchievmentManager Book => Scenes.Get<AchievmentManager>();
    public AchievementCharacter Tavi => Scenes.Get<AchievementCharacter>();
    public AchievmentDescription Window => Scenes.Get<AchievmentDescription>();
    public UiText Caption => Scenes.GetObject(AchievmentImage.TextName).Get<UiText>();

    public void Tap(string name) => stage.Tap(name);

    public void OpenBook()
    {
        // The button toggles, so call this only while the book is closed; the wait gives it time
        // to open before a sticker is tapped.
        Tap(ToggleMenuButton.BookButtonName);
        Host.Wait(0.5f);
    }

    /// <summary>Unlocks a discovery, opens the book and taps its sticker.</summary>
    public void Tell(string name)
    {
        Book.SetAchievmentUnlockedByName(name);
        Host.Wait(0.1f);
        OpenBook();
        Tap(Discovery.StickerOf(name));
    }

    public void Dispose() => stage.Dispose();

    private static void InstallVoice()
    {
        LocalizationManager.Instance.Locale = "EN.GB";
        var sound = File.ReadAllBytes(Content.PathOf("sfx/shared/chewing.ogg"));
        // The names follow the book's own name and the lower-case discovery: Rings becomes
        // fixture-rings-found.
        var firstLines = Names.Select(name => $"fixture-{name.ToLowerInvariant()}-found");
        foreach (var clip in firstLines.Concat(["story", "sequel", "again"]))
            AudioManager.instance.PreloadClip(new AudioClip(clip, () => sound));
    }
}
