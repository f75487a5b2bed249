using Tavi.Game.Toolkit;

namespace Tavi.Game.Shell;

/// <summary>Takes the progress bar off the screen during its last few per cent, in time for the next scene.</summary>
internal sealed class LoadingBarExit : Component
{
    private const float NearlyFull = 0.975f;

    public required UiSlider slider;
    public required Tween2D entrance;

    protected override void Update()
    {
        if (slider.Value < NearlyFull) return;
        entrance.StartTween(Tween2D.TweenDirection.Reversed);
        IsEnabled = false;
    }
}
