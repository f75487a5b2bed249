namespace Tavi.Game.Toolkit;

/// <summary>Swaps a button's picture behind a tween: out, change, and back in.</summary>
public sealed class ChangeButtonImageByTween : Component
{
    public Sprite[] images = [];
    public string tweenTag = "";

    /// <summary>Replaced on waking by the object's tween tagged <see cref="tweenTag"/>, if it has one.</summary>
    public Tween2D tween2d = null!;

    public void CallChangeToImage(int imageIndex) => Run(ChangeToImage(imageIndex));

    public Tween2D GetButtonTween2D() => tween2d;

    protected override void Wake() => tween2d = Object.FindTween(tweenTag) ?? tween2d;

    private IEnumerable<Wait> ChangeToImage(int imageIndex)
    {
        tween2d.StartTween(Tween2D.TweenDirection.Normal);
        yield return Wait.While(() => tween2d.IsTweening);
        if (images.ElementAtOrDefault(imageIndex) is not { } picture || Find<UiImage>() is not { } image) yield break;
        image.Sprite = picture;
        tween2d.StartTween(Tween2D.TweenDirection.Reversed);
    }
}
