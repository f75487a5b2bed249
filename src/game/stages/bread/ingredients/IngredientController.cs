using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Bread;

/// <summary>A container, which slides off the table once the recipe needs no more from it.</summary>
public sealed class IngredientController : Component
{
    public void Hide()
    {
        // A second slide would record a start beyond the screen, and the container would never come back.
        if (!Get<Collider>().IsEnabled) return;
        Offer(false);
        Get<Tween2D>().StartFromHere();
    }

    public void Show()
    {
        Get<Tween2D>().StartTween(Tween2D.TweenDirection.Reversed);
        Offer(true);
    }

    public void CountTimesClickedIngredientContainer() => Analytics.Count(Keys.ContainerTaps);

    protected override void Start() => Analytics.DeclareCounters(Keys.ContainerTaps);

    private void Offer(bool isOffered)
    {
        Get<Collider>().IsEnabled = isOffered;
        foreach (var picture in DraggableObject.PicturesOf(Object))
            picture.SortingLayer = isOffered ? SortingLayer.GameElements : SortingLayer.Front;
    }
}
