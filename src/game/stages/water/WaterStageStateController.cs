/*
 * Keeps the logical state of the cycle as flags on the sun, the clouds, the pool and itself, which
 * SunState reads to choose its next step. Sun, Rain and Rainbow move it on, and InitialState
 * clears it. No animator is touched here.
 */
namespace Tavi.Game.Stages.Water;

/// <summary>Where the cycle stands, whatever the animators are still showing.</summary>
public sealed class WaterStageStateController : Component
{
    private const float RainSeconds = 10;

    public required WaterPoolWaterStage waterPool;
    public required SunWaterStage sun;
    public required CloudWaterStage[] clouds;
    public required FlowerWaterStage[] flowers;

    public bool isRaining { get; private set; }
    public bool isShowingRainbow { get; private set; }

    public void InitialState()
    {
        waterPool.ChangeToLiquidState();
        sun.isShowing = isRaining = isShowingRainbow = false;
        foreach (var cloud in clouds) cloud.isShowing = false;
    }

    public void Sun()
    {
        if (isRaining)
        {
            Rainbow();
        }
        else if (!sun.isShowing)
        {
            waterPool.ChangeToGasState();
            foreach (var cloud in clouds) cloud.isShowing = true;
        }
        sun.Show();
    }

    public void Rain()
    {
        if (!isRaining) (sun.isShowing, isRaining) = (false, true);
        // The flag falls after ten seconds even if drops are still falling; isShowingRainbow stays
        // until InitialState.
        After(RainSeconds, StopRaining);
    }

    public void Rainbow() => isShowingRainbow = true;

    public void StopRaining() => isRaining = false;
}
