/*
 * Handles the water spray and the flashlight, of which at most one is out. A tool button goes
 * through PressToolButton, which recalls the tool in view and may show another; showing and hiding
 * both end in Slide, which keeps collider, button light, timer and drawing in step. Using a tool
 * then wakes the snail or sends it to sleep.
 */
using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Snail;

public sealed partial class CaracolaStageController
{
    private const float CooldownSeconds = 0.5f, SecondsToLeaveView = 1;

    public required SceneObject waterSpray, flashlight, flashlightLight;
    public required Sprite flashlightOn, flashlightOff;

    private bool isShowingWaterSpray, isShowingFlashlight, isFlashlightOn, buttonCooldown;

    /// <summary>
    /// The flag is read before the recall clears it, so null means that this tool was already out
    /// and the press only puts it away.
    /// </summary>
    public void ActivateWaterSpray() => PressToolButton(Keys.SprayClicks, isShowingWaterSpray ? null : ShowWaterSpray);
    public void ActivateFlashLight() => PressToolButton(Keys.FlashlightClicks, isShowingFlashlight ? null : ShowFlashlight);

    public void Spray()
    {
        Analytics.Count(Keys.Sprays);
        if (IsBusyWithLeaf || snail.State != States.Sleeping) return;
        Analytics.Count(Keys.SprayedAwake);
        AudioManager.instance.Play(Clips.WakeUpLine, Clips.VoiceTag);
        WakeSnail();
    }

    public void TurnFlashlightOnOff()
    {
        Analytics.Count(Keys.FlashlightToggles);
        AudioManager.instance.Play(Clips.Flashlight, AudioTags.Effects);
        Shine(!isFlashlightOn);
        if (!isFlashlightOn || IsBusyWithLeaf) return;
        // Checked before Sleep is called, so shining on a snail already asleep earns nothing.
        if (snail.State != States.Sleeping) achievmentManager.SetAchievmentUnlockedByName(Discoveries.Flashlight);
        snail.Sleep();
    }

    private static void SetDrawn(SceneObject tool, bool drawn)
    {
        foreach (var renderer in tool.AllBelow<SpriteRenderer>()) renderer.IsEnabled = drawn;
    }

    /// <summary>Whichever tool is out is put away; then the one asked for comes, if it was not that one.</summary>
    private void PressToolButton(string clicks, Action? show)
    {
        // Clicks count even when the cooldown then refuses them.
        Analytics.Count(clicks);
        if (buttonCooldown) return;
        RecallStageComponents();
        DeactivateSing();
        HudSounds.Click();
        show?.Invoke();
        buttonCooldown = true;
        After(CooldownSeconds, SetButtonCooldownToFalse);
    }

    private void SetButtonCooldownToFalse() => buttonCooldown = false;

    private void RecallStageComponents()
    {
        if (isShowingWaterSpray) HideWaterSpray();
        if (isShowingFlashlight) HideFlashlight();
    }

    /// <summary>
    /// The assignment is also the argument: it sets the flag and passes the same value on as
    /// intoView.
    /// </summary>
    private void ShowWaterSpray() => Slide(waterSpray, Toggle.Spray, Keys.SprayTime, isShowingWaterSpray = true);
    private void HideWaterSpray() => Slide(waterSpray, Toggle.Spray, Keys.SprayTime, isShowingWaterSpray = false);

    private void ShowFlashlight()
    {
        flashlight.Active = true;
        Slide(flashlight, Toggle.Flashlight, Keys.FlashlightTime, isShowingFlashlight = true);
    }

    private void HideFlashlight()
    {
        // Switched off first, so the flashlight comes back dark the next time.
        Shine(false);
        Slide(flashlight, Toggle.Flashlight, Keys.FlashlightTime, isShowingFlashlight = false);
    }

    private void Slide(SceneObject tool, Toggle button, string timer, bool intoView)
    {
        // A tool can be touched only while it is called into view.
        tool.Get<BoxCollider>().IsEnabled = tool.Get<FollowWithOffset>().isNear = intoView;
        Light(button, intoView);
        if (intoView)
        {
            Analytics.StartTimer(timer);
            SetDrawn(tool, true);
        }
        else
        {
            Analytics.PauseTimer(timer);
            // The tool stays drawn for a second while it slides out. The position flag is read
            // when that second ends: hidden at 0 and called back at 0.6, it is near again at 1 and
            // stays drawn.
            After(SecondsToLeaveView, () => SetDrawn(tool, tool.Get<FollowWithOffset>().isNear));
        }
    }

    private void Shine(bool on)
    {
        // Flag, light and sprite change together here, so the toggle can rely on the flag.
        isFlashlightOn = flashlightLight.Active = on;
        flashlight.Get<SpriteRenderer>().Sprite = on ? flashlightOn : flashlightOff;
    }
}
