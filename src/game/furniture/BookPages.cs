/*
 * Builds the book's spread and places one tappable sticker on it per discovery. Add splits the
 * discoveries between the two pages, takes positions from the layout table through OnPage, and has
 * Dress give each sticker its pictures, sounds and click. The stickers share one medal image,
 * owned by the message card, and a tap sets it to the tapped sticker's rosette.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Furniture;

/// <summary>The open book, with a sticker for each discovery.</summary>
internal static class BookPages
{
    private const string Stickers = "book/stickers#";
    private const float PageMiddle = 198;
    private const float StickerSize = 244;
    private const float IconSize = 146;
    private const float SecondsToLinger = 1.5f;

    /// <summary>How one, two or three stickers lie on the left page; the right one mirrors it.</summary>
    private static readonly (float Size, Vec2[] Places)[] Layouts =
    [
        (280, [new(0, 12)]),
        (212, [new(4, 128), new(4, -96)]),
        (168, [new(44, 158), new(-62, 16), new(50, -118)]),
    ];

    public static SceneObject Add(SceneObject parent, string stage, Discovery[] discoveries, UiImage medal)
    {
        // Two pages of at most three stickers make six the limit. At least one discovery is needed
        // too, as the layout is looked up by the left page's count minus one.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(discoveries.Length, 2 * Layouts.Length);
        var book = parent.Add(AchievmentManager.ObjectName, UiRect.Centered(default)).Ornament("book/book#spread")
            .Scaled(0.1f, 0.4f).With(Tweens.Scale(1, 0.4f, Ease.BackOut).OnCue().Unscaled());

        // The left page takes the odd one: five discoveries give three on the left and two on the
        // right. The size follows the left, fuller page, so here all five are 168 wide, though the
        // right page uses the places for two.
        var onTheLeft = (discoveries.Length + 1) / 2;
        var size = Layouts[onTheLeft - 1].Size;
        Vec2[] places = [.. OnPage(onTheLeft, side: -1), .. OnPage(discoveries.Length - onTheLeft, side: 1)];
        foreach (var (index, discovery) in discoveries.Index())
        {
            // Each sticker's swing lasts 0.17 seconds longer than the one before, so they don't
            // rock in unison.
            var sticker = book.Add(Discovery.StickerOf(discovery.Name), UiRect.Centered(Vec2.One * size, places[index]))
                .Turned(-3).With(Tweens.Turn(6, 1.3f + 0.17f * index, Ease.SineInOut).Relative().Looping().Unscaled());
            Dress(sticker, stage, discovery, medal);
        }
        return book;
    }

    /// <summary>
    /// A place's X is measured from the middle of the page towards the spine. With X = 44, 198 - 44
    /// = 154 puts the sticker at -154 on the left page and 154 on the right.
    /// </summary>
    private static IEnumerable<Vec2> OnPage(int count, int side) =>
        count == 0 ? [] : Layouts[count - 1].Places.Select(place => place with { X = side * (PageMiddle - place.X) });

    /// <summary>
    /// The narration key names both the rosette and the text preset, so it must match an entry in
    /// the voice script.
    /// </summary>
    private static void Dress(SceneObject sticker, string stage, Discovery discovery, UiImage medal)
    {
        var locked = Stack("locked", new(Stickers + "slot"), new(Stickers + "unknown"));
        var rosette = Stack(discovery.NarrationIn(stage), new(Stickers + "rosette"), new(discovery.Icon, default, IconSize));
        sticker.Image(locked).Button(() => medal.Sprite = rosette)
            .With(new AnalyticsClickableObject { sendClicksAutomatically = false })
            .With(new AudioTextSyncInfo { localizedPresetKey = discovery.NarrationIn(stage) })
            .With(new AchievmentImage
            {
                AchievmentName = discovery.Name,
                LockedImage = locked,
                UnlockedImage = Stack($"{rosette.Name}-unlocked", new(rosette), new(Stickers + "listen", new(82, -82))),
                MessageImage = Avatars.Find(Avatars.Happy),
                FirstDiscoverSpeechAudio = discovery.FirstLineIn(stage),
                DefaultSpeechAudio = discovery.RepeatLine,
                delayBeforeClosingWindow = SecondsToLinger,
            });
    }

    /// <summary>
    /// Every stack gets the same square size, so swapping locked for unlocked doesn't change the
    /// sticker's dimensions.
    /// </summary>
    private static Sprite Stack(string name, params SpriteLayer[] layers) =>
        Sprite.Stack(Stickers + name, Vec2.One * StickerSize, layers);
}
