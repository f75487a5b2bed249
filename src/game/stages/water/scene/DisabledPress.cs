using Tavi.Game.Services;

namespace Tavi.Game.Stages.Water;

/// <summary>Answers a press on the microscope while there is no rainbow to look at.</summary>
internal sealed class DisabledPress(WaterStageController stage) : Component, IPointerDownHandler
{
    public void PointerDown(PointerEvent pointer)
    {
        stage.MicroscopeNotInteractable();
        if (Get<UiButton>().Interactable) return;
        Get<Animator>().SetTrigger(Cues.Touch);
        AudioManager.instance.Play(Clips.NotYet, AudioTags.Effects);
    }
}
