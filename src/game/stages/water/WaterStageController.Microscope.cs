/*
 * Switches the closer look under the rainbow on and off, and decides in each LateUpdate whether
 * its button may be pressed. Microscope takes one of two paths by microscopeToggle: opening clears
 * loopCycle and moves the camera, while closing hands over to a routine that resets the view. The
 * flag drops in that routine, not in the press itself.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

public sealed partial class WaterStageController
{
    private const int DisabledLook = 0, EnabledLook = 1;

    public void Microscope()
    {
        Analytics.Count(Keys.MicroscopeClicks);
        clickObj?.SendUsefulClick();
        SetToggleButtons(false);
        PlayButtonSound();
        if (microscopeToggle)
        {
            rainbow.SetTrigger(Cues.DropsOut);
            Analytics.PauseTimer(Keys.MicroscopeTime);
            microscopeFinishCoroutine = Run(MicroscopeFinishCoroutine());
            return;
        }

        microscopeToggle = true;
        Light(Toggle.Microscope, true);
        Analytics.StartTimer(Keys.MicroscopeTime);
        achievmentManager.SetAchievmentUnlockedByName(Discoveries.Composition);
        loopCycle = false;
        waterStageAha.CameraFocusRainbow();
        rainbow.SetTrigger(Cues.DropsIn);
    }

    public void MicroscopeNotInteractable()
    {
        if (!microscopeButton.Interactable) Analytics.Count(Keys.DisabledMicroscopeClicks);
    }

    /// <summary>
    /// Flips instead of setting, so it must run once per toggle; the song sets the same object's
    /// Active outright.
    /// </summary>
    public void OnAhaToggled() => rainInteractionManager.Active = !rainInteractionManager.Active;

    protected override void LateUpdate()
    {
        var available = isRaining && isShowingRainbow && waterStageAha.ahaController.IsAhaOn();
        microscopeButton.Interactable = available;

        var looks = microscopeButton.Get<ChangeButtonImageByTween>();
        var (stale, fitting) = available ? (DisabledLook, EnabledLook) : (EnabledLook, DisabledLook);
        // Acts only while the old picture still shows and no tween runs. Becoming available gives
        // (0, 1): with images[0] on show the change to 1 is called, and not again while it tweens.
        if (microscopeButton.Image.Sprite != looks.images[stale] || looks.GetButtonTween2D().IsTweening) return;
        Log.Info(available ? "Deveria ativar tween para botão habilitado" : "Deveria ativar tween para botão desabilitado");
        looks.CallChangeToImage(fitting);
    }

    private IEnumerable<Wait> MicroscopeFinishCoroutine()
    {
        waterStageAha.AhaInitialState();
        microscopeToggle = false;
        yield return Wait.Until(IsInitialState);
        if (loopCycle) isShowingRainbow = true;
    }
}
