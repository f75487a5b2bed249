using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

/// <summary>The sound of a cloud's lightning. Two clouds strike together, but roll once.</summary>
public sealed class Thunder : Component
{
    private WaterStageController controller = null!;

    public void PlaySound()
    {
        if (!AudioManager.instance.IsPlaying(Clips.Thunder) && !controller.isDancing)
            AudioManager.instance.Play(Clips.Thunder, Clips.Thunder);
    }

    protected override void Start() => controller = Scenes.Get<WaterStageController>();
}
