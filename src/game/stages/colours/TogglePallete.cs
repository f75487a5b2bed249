/*
 * Opens and closes the palette through a tween group, whose start and end events alone move pState
 * through its four values. Opening retracts the droplets and stops painting; closing can choose a
 * colour, either the last one used or that of the droplet in hand. The wells can be picked from
 * only between the end of the opening slide and the start of closing.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Colours.ColorPool;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Stages.Colours;

/// <summary>The palette's button: slides it in and calls the droplets home, or slides it out and picks a colour.</summary>
public sealed class TogglePallete : Component
{
    public required Tween2DGroup PalleteTweenGroup;
    public required TexturePainter TexturePainter;
    public required ColorMixerPool colorMixerPool;

    private ToggleButtonSprite PalleteButton = null!;
    private DropHighlights highlights = null!;

    /// <summary>The colour to go back to when it closes with no droplet in hand.</summary>
    private ColorTag lastColorTag;

    public enum PalleteState { Hidden, Tweening, ReverseTweening, Active }

    public PalleteState pState { get; private set; }

    public void OnClick()
    {
        if (!GameState.allowInput || GameState.ColorsLevel.isDraggingColor) return;
        Analytics.Count(Keys.PaletteClicks);
        AudioManager.instance.Play(Clips.Palette);
        // A click in mid-slide is counted and heard, but changes nothing.
        if (pState == PalleteState.Hidden)
        {
            colorMixerPool.ClearColorMixerPool();
            ShowPallete();
        }
        else if (pState == PalleteState.Active)
        {
            HidePallete(true);
        }
    }

    public void ShowPallete()
    {
        // Only a fully open palette is refused, so a call during either slide starts the opening
        // tween again.
        if (pState == PalleteState.Active) return;
        PalleteButton.isToggleOn = true;
        PalleteTweenGroup.StartGroupTween(TweenDirection.Normal, TweenFrom.LastRecorded, 0);
        foreach (var droplet in Scenes.FindAll<ColorCharacter>())
        {
            // With several droplets the last one found decides. With none the earlier colour
            // stays, which is Red, the enum's first value, until a droplet has been seen.
            lastColorTag = droplet.thisColorTag;
            droplet.Retract();
        }
        // Closing with a colour chosen by AutoSelectColor turns this on again, unless the song is
        // active.
        TexturePainter.CanPaint = false;
    }

    public void HidePallete(bool selectColor)
    {
        // Lets a palette that is still sliding in be closed too, and ignores one that is hidden or
        // already on its way out.
        if (pState is not (PalleteState.Tweening or PalleteState.Active)) return;
        PalleteButton.isToggleOn = false;
        // With false the palette closes without choosing, and painting stays as it was.
        if (selectColor) SelectColor();
        highlights.Hide();
        PalleteTweenGroup.StartGroupTween(TweenDirection.Reversed, TweenFrom.LastRecorded, 1);
        DisablePickingColors();
    }

    protected override void Enabled()
    {
        PalleteTweenGroup.OnGroupTweenStart += SetStateTweening;
        PalleteTweenGroup.OnGroupTweenReversedStart += SetStateReverseTweening;
        PalleteTweenGroup.OnGroupTweenEnd += SetStateActive;
        // Picking waits for the end of the slide, when the wells have reached their places. Each
        // handler added here is taken off again in Disabled, or enabling twice would run it twice.
        PalleteTweenGroup.OnGroupTweenEnd += EnablePickingColors;
        PalleteTweenGroup.OnGroupTweenReversedEnd += SetStateHidden;
    }

    protected override void Disabled()
    {
        PalleteTweenGroup.OnGroupTweenStart -= SetStateTweening;
        PalleteTweenGroup.OnGroupTweenReversedStart -= SetStateReverseTweening;
        PalleteTweenGroup.OnGroupTweenEnd -= SetStateActive;
        PalleteTweenGroup.OnGroupTweenEnd -= EnablePickingColors;
        PalleteTweenGroup.OnGroupTweenReversedEnd -= SetStateHidden;
    }

    protected override void Start()
    {
        (PalleteButton, highlights) = (Get<ToggleButtonSprite>(), new());
        Analytics.DeclareCounters(Keys.PaletteClicks);
    }

    private static void EnablePickingColors() => Scenes.FindAll<ColorPool>().ForEach(pool => pool.CanPickColor = true);

    private static void DisablePickingColors() => Scenes.FindAll<ColorPool>().ForEach(pool => pool.CanPickColor = false);

    private void SelectColor()
    {
        // OnClick turns away clicks during a drag, so the second branch is reached only when other
        // code calls HidePallete. If no well has the colour, nothing is selected and painting
        // stays off.
        if (!GameState.ColorsLevel.isDraggingColor) WellOf(lastColorTag)?.AutoSelectColor();
        else Scenes.FindAll<ColorCharacter>().FindAll(droplet => droplet.Picked).ForEach(droplet => droplet.ActivateToPaint());
    }

    private void SetStateHidden() => pState = PalleteState.Hidden;
    private void SetStateTweening() => pState = PalleteState.Tweening;
    private void SetStateReverseTweening() => pState = PalleteState.ReverseTweening;
    private void SetStateActive() => pState = PalleteState.Active;
}
