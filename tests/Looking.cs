using SkiaSharp;
using Tavi.Director;
using Tavi.Game.Furniture;

namespace Tavi.Tests;

/// <summary>Reads what a player would see.</summary>
internal static class Looking
{
    public static SKColor ColorAt(this HeadlessHost host, Vec2 world)
    {
        using var picture = host.Picture();
        var at = Camera.Main.WorldToViewport(world);
        return picture.GetPixel((int)(at.X * picture.Width), (int)((1 - at.Y) * picture.Height));
    }

    /// <summary>The fingertip of the hinting hand that shows now, in screen pixels, as a child copying it would aim.</summary>
    public static Aim? HintingHand()
    {
        var hand = Sprite.Named(Hint.Hand);
        IEnumerable<SceneObject> shown =
        [
            .. Scenes.FindAll<SpriteRenderer>().Where(each => each.Sprite == hand).Select(each => each.Object),
            .. Scenes.FindAll<UiImage>().Where(each => each.Sprite == hand).Select(each => each.Object),
        ];
        var tip = shown.Where(each => each.WorldOpacity > 0.9f).Select(each => Camera.Main.WorldToScreen(each.Transform.XY))
            .Cast<Vec2?>().FirstOrDefault(point => Rect.FromCorner(Vec2.Zero, Screen.Size).Contains(point!.Value));
        return tip is { } at ? Aim.OnScreen(at.X / Screen.Size.X, at.Y / Screen.Size.Y) : null;
    }

    /// <summary>Waits for the hand, and taps where its fingertip is.</summary>
    public static void CopyTheHand(this Play play, double within = 10)
    {
        Aim? hand = null;
        play.Until("the hand shows", () => (hand = HintingHand()) is not null, within);
        play.Wait(0.3);
        play.Tap(HintingHand() ?? hand!);
    }
}
