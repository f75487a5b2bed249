/*
 * Waters a bed while the can is dragged over it. Update decides each frame between UseTool, which
 * keeps water, sound and animation going and wets the bed, and StopPouring. LateUpdate then places
 * the can itself, shifting it sideways under the finger.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Stages.Garden;

/// <summary>Pours for as long as it is held over a bed.</summary>
public sealed class GardenWateringCan : GardenTool
{
    private const float WaterPerSecond = 0.5f, SlideSpeed = 8;

    public bool CanUseTool = true;
    public required ParticleEmitter WaterParticleSystem;

    /// <summary>Where the water leaves it, from its middle.</summary>
    public Vec2 Spout;

    private Vec2 grip;
    private bool wasDragging;

    private Animator thisAnimator = null!;
    private AchievmentManager achievManager = null!;

    public void UseTool()
    {
        if (!CanUseTool || FirstBed(trTrack.TriggersStayed) is not { } bed)
        {
            StopPouring();
            return;
        }

        if (WaterParticleSystem.IsStopped)
        {
            WaterParticleSystem.Play();
            // PlayAlone gives null if the sound is already playing, and then there is nothing to
            // set looping.
            GardenSounds.PlayAlone(Clips.Pouring)?.audioSrc.Loop = true;
        }
        // Scaled by the frame's time, so a dry bed is soaked after about 1 / 0.5 = 2 s at any
        // frame rate.
        bed.Irrigate(WaterPerSecond * Clock.Delta);
        if (!thisAnimator.IsIn(States.Pouring)) thisAnimator.SetTrigger(Cues.Watering);
        // Checked after watering, so a bed that has just reached 1 doesn't count. HasSeed stays
        // true while the plant grows.
        if (bed is { Humidity: < 1, HasSeed: true }) achievManager.SetAchievmentUnlockedByName(Discoveries.FirstPlant);
    }

    protected override void Wake() => (thisAnimator, achievManager) = (Get<Animator>(), Scenes.Get<AchievmentManager>());

    protected override void Enabled() => InitializeTool();

    protected override void Disabled() => DisableTool();

    protected override void Update()
    {
        // Worked out anew each frame, so a value set from elsewhere doesn't outlast the next
        // Update.
        CanUseTool = thisDragAndDrop.IsDragging && trTrack.TriggersStayed.Length > 0;
        if (CanUseTool) UseTool();
        else StopPouring();
    }

    // A child points at the bed she means to water: the can slides until its spout is over the finger.
    protected override void LateUpdate()
    {
        var dragging = thisDragAndDrop.IsDragging;
        if (dragging)
        {
            var finger = Camera.Main.ScreenToWorld(thisDragAndDrop.CurrentTouch.Position);
            // Taken on the first frame of a drag, so the can doesn't jump to the finger.
            if (!wasDragging) grip = Transform.XY - finger;
            // At -Spout.X the spout is level with the finger sideways; the height of the grip is
            // kept. With a spout 2 to the right and a grip of 0, the can slides 2 to the left in 2
            // / 8 = 0.25 s.
            grip = grip with { X = Maths.MoveTowards(grip.X, -Spout.X, SlideSpeed * Clock.Delta) };
            Transform.XY = finger + grip;
        }
        wasDragging = dragging;
    }

    private void StopPouring()
    {
        // Update calls this on every idle frame, so it acts only while water is running.
        if (!WaterParticleSystem.IsPlaying) return;
        WaterParticleSystem.Stop();
        AudioManager.instance.Stop(Clips.Pouring);
    }
}
