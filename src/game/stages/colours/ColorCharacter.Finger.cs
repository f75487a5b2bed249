/*
 * Leads the droplet while the pointer is held and settles its fate afterwards. Update calls Hold
 * on frames with a press it may act on and LetGo on the others. Hold moves the droplet and runs
 * the looping paint sound; LetGo brings it to rest and, if it was being carried, makes it the
 * brush, drops it into the mixer or sends it home.
 */
using Tavi.Game.Services;
using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Colours;

// Following the finger, and what becomes of the droplet when it lifts.
public sealed partial class ColorCharacter
{
    /// <summary>How far its pivot hangs below the finger.</summary>
    public const float Hang = 0.3f;

    private const float QuickDropSeconds = 0.4f, PaintVolume = 0.25f;

    private UiImage? achievmentsButtonImage;
    private Vec2 lastPosition;
    private float pickedTime;

    /// <summary>
    /// Hold adds up the time held and nothing resets it, so a droplet held for longer than 0.4
    /// seconds is never quick again.
    /// </summary>
    private bool quickDrop => pickedTime <= QuickDropSeconds;

    /// <summary>From now on a stroke passes under the book's button instead of stopping at it.</summary>
    public void WatchBookButton() => achievmentsButtonImage = Scenes.GetObject(ToggleMenuButton.BookButtonName).Get<UiImage>();

    private static bool PointerIsOverlappingColorMixer()
    {
        foreach (var hit in UiPointer.HitsAt(UiPointer.Position))
            if (hit.Find<ColorMixerPool>() is not null) return true;
        return false;
    }

    private static void StopPaintSound() => AudioManager.instance.Stop(Clips.Paint);

    private void Hold()
    {
        // A droplet being carried still follows over the HUD, since it has to reach the mixer
        // there; one that is already the brush rests instead.
        if (!FollowTouch || (!Picked && HudPointer.IsOverHud())) Settle();
        else MoveCharacter();
        if (quickDrop) pickedTime += Clock.Delta;
    }

    private void MoveCharacter()
    {
        var finger = Camera.Main.ScreenToWorld(Input.MousePosition);
        var target = finger + Vec2.Down * Hang;
        // The sound stops when the finger is still or off the sheet. The finger itself is tested,
        // not the pivot hanging 0.3 below it.
        if (target == lastPosition || !texturePainter.DrawableBoard.Object.Get<Collider>().Contains(finger))
            StopPaintSound();
        else if (!AudioManager.instance.IsPlaying(Clips.Paint) && !highlights.AreShown && !controller.magnifierOpen)
            AudioManager.instance.Play(Clips.Paint, Clips.Paint, PaintVolume)?.audioSrc.Loop = true;

        Transform.XY = lastPosition = target;
        // Cued only from Idle, so a stroke plops as it starts and not on each frame.
        if (thisAnimator.IsIn(States.Idle)) Plop(Cues.Drag);
    }

    /// <summary>
    /// Runs on every frame without a usable press, so a pause or blocked input also ends the
    /// carrying.
    /// </summary>
    private void LetGo()
    {
        // One that was told to stop following in mid-stroke must not leave its sound running.
        if (FollowTouch) Settle();
        else if (Input.MouseUp) StopPaintSound();
        if (!Picked) return;

        // Cleared before the choice below, so that one release is dealt with once.
        Picked = GameState.ColorsLevel.isDraggingColor = false;
        highlights.Hide();
        // Let go over the HUD but not over the bowl, a droplet held for 0.3 seconds becomes the
        // brush at the origin, and one held for 0.6 flies home.
        if (!HudPointer.IsOverHud()) ActivateToPaint();
        else if (PointerIsOverlappingColorMixer()) FallIntoMixer();
        else if (quickDrop) ActivateAtOrigin();
        else Retract();
    }

    private void FallIntoMixer()
    {
        if (!thisColorTag.IsPrimary())
        {
            Retract();
            return;
        }

        // The droplet is used up even if the bowl makes nothing of it, as when the same primary
        // falls in twice.
        colorMixer.AddColorToMix(thisColorTag);
        Object.Destroy();
    }

    private void ActivateAtOrigin()
    {
        ActivateToPaint();
        Transform.Position = Vec3.Zero;
    }

    private void Settle()
    {
        if (!thisAnimator.IsIn(States.Drag)) return;
        Plop(Cues.Idle);
        StopPaintSound();
    }

    private void Plop(string cue)
    {
        thisAnimator.SetTrigger(cue);
        if (!controller.magnifierOpen) AudioManager.instance.Play(Clips.Drop);
    }

    private void ShieldBookButton()
    {
        // A press that begins on the HUD leaves the button open, so the book can still be tapped.
        if (Input.MouseUp) OpenBookButton(true);
        else if (Input.MouseDown && !HudPointer.IsOverHud()) OpenBookButton(false);
    }

    private void OpenBookButton(bool toFingers)
    {
        if (achievmentsButtonImage is { Exists: true } button)
            button.ReceivesPointer = button.Object.Child(0).Get<UiImage>().ReceivesPointer = toFingers;
    }
}
