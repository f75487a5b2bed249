using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Furniture;

/// <summary>The card that covers the book while a discovery is told: its picture, Tavi's face and her words.</summary>
internal sealed class BookMessage
{
    private const float CaptionSize = 50;

    private static readonly Vec2 CardSize = new(856, 580);

    private readonly Tween2D growth = Tweens.Scale(1, 0.35f, Ease.BackOut).OnCue().Unscaled();

    public BookMessage(SceneObject parent)
    {
        // The touch area is there at full size from the start, so that no second sticker can be opened while the card grows.
        Window = parent.Add(AchievmentDescription.ObjectName, UiRect.Centered(CardSize)).HitArea()
            .Group(out _, visible: false).With(new AnalyticsClickableObject()).Attach(new AchievmentDescription());
        var box = Window.Object.Add(AchievmentImage.BoxName, UiRect.Centered(default)).Ornament("book/message#card")
            .Scaled(0.25f).With(growth)
            .With(Tweens.MoveY(7, 0.11f, Ease.SineOut).Relative().Pingpong().OnCue().Unscaled()
                .Tagged(AchievmentImage.ShakeTag));

        box.Add("Back", UiRect.Centered(Vec2.One * ButtonFace.Diameter, new(-356, 214))).Ornament(ButtonFace.Back.Off);
        Medal = box.Add("Medal", UiRect.Centered(Vec2.One * 266, new(0, 121)))
            .With(Tweens.Scale(1.04f, 1.1f, Ease.SineInOut).Looping().Unscaled())
            .Attach(new UiImage());
        box.Add(AchievmentImage.PictureName, UiRect.Centered(Vec2.One * 240, new(-286, -140))).With(new UiImage())
            .Turned(-2).With(Tweens.Turn(4, 0.8f, Ease.SineInOut).Relative().Looping().Unscaled());
        box.Add(AchievmentImage.TextName, UiRect.Centered(new(504, 208), new(122, -146))).Text("", CaptionSize, Palette.Ink);
    }

    public AchievmentDescription Window { get; }

    /// <summary>Shows which discovery is being told.</summary>
    public UiImage Medal { get; }

    /// <summary>Lies on top of the pages, which are not drawn while the card hides them.</summary>
    public void Cover(SceneObject pages)
    {
        Window.Transform.SiblingIndex = pages.Transform.SiblingIndex;
        growth.OnTweenEnd += () => pages.Opacity = Window.IsShown ? 0 : 1;
        Window.OnWindowClosed += () => pages.Opacity = 1;

        // A double tap on a sticker would otherwise open the card and close it again.
        var guard = pages.Parent!.Add("Tap Guard", UiRect.Centered(CardSize)).HitArea().Inactive();
        growth.OnTweenStart += () => guard.Active = true;
        growth.OnTweenEnd += () => guard.Active = false;
    }
}
