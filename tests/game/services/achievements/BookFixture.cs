using Tavi.Game;
using Tavi.Game.Furniture;
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Tests.Services;

/// <summary>An empty stage with a book. Its lines and narrations all last about a second.</summary>
public sealed class BookFixture : IDisposable
{
    private static readonly string[] Names = ["Rings", "Craters", "Surface", "Moon", "Probe", "Sun"];

    public BookFixture(int discoveries = 3, Action<AchievmentManager>? adjust = null)
    {
        Host = HeadlessHost.Of(scene =>
        {
            var set = new StageSet(scene, new StageView(Rect.Around(default, new(30, 12)), Size: 5));
            var book = set.Book("fixture", [.. Names.Take(discoveries).Select(name => new Discovery(name, "hud/pause#moon", "again"))]);
            adjust?.Invoke(book);
        }, StartServices);
        Host.Step();
        Host.Until("the stage takes input", () => GameState.allowInput);
    }

    public HeadlessHost Host { get; }
    public AchievmentManager Book => Scenes.Get<AchievmentManager>();
    public AchievementCharacter Tavi => Scenes.Get<AchievementCharacter>();
    public AchievmentDescription Window => Scenes.Get<AchievmentDescription>();
    public UiText Caption => Scenes.GetObject(AchievmentImage.TextName).Get<UiText>();

    public void Tap(string name) => Host.Tap(Scenes.GetObject(name).Transform.XY);

    public void OpenBook()
    {
        Tap(ToggleMenuButton.BookButtonName);
        Host.Wait(0.5f);
    }

    public void Dispose() => Host.Dispose();

    private static void StartServices()
    {
        AppServices.Start();
        LocalizationManager.Instance.Locale = "EN.GB";
        var sound = File.ReadAllBytes(Content.PathOf("sfx/shared/chewing.ogg"));
        foreach (var clip in Names.Select(name => $"fixture-{name.ToLowerInvariant()}-found").Concat(["story", "sequel", "again"]))
            AudioManager.instance.PreloadClip(new AudioClip(clip, () => sound));
    }
}
