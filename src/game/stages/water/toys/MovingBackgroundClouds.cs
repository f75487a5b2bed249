/*
 * Runs the cloud band's tagged tween frame by frame: pauses it in rain, resumes it from where it
 * stood, and starts it over once a crossing is complete.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>Far clouds that cross the sky again and again, and stand still in the rain.</summary>
public sealed class MovingBackgroundClouds : Component
{
    public required WaterStageStateController waterStateController;
    public required WaterStageController waterStageController;
    public required string tweenTag;

    private Tween2D tween2D = null!;

    protected override void Start() => tween2D = Object.FindTween(tweenTag)!;

    protected override void Update()
    {
        var (raining, dancing) = (waterStateController.isRaining, waterStageController.isDancing);
        if (raining || dancing || tween2D is { IsTweening: true, IsTweenPlaying: true })
        {
            // Dancing alone does not pause the clouds; the left cloud must be raining too. Until
            // then a crossing runs to its end but is not started again.
            if ((raining && tween2D.IsTweening) || (dancing && waterStageController.cloud1RainParticles.IsPlaying))
                tween2D.PauseTween();
        }
        else if (tween2D.Progress is 0 or 1)
        {
            tween2D.StartTween(Tween2D.TweenDirection.Normal);
        }
        else
        {
            tween2D.ResumeTween();
        }
    }
}
