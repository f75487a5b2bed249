using Tavi.Game.Services;

namespace Tavi.Game.Stages.Spider;

/// <summary>The sparkle and the sound of a strand that takes hold or snaps.</summary>
internal sealed class StrandEffects : Component
{
    public const float SparkleSeconds = 0.45f;

    public required Template Sparkle;

    private bool hasHeld;

    protected override void LateUpdate()
    {
        var (strand, audio) = (Get<CobWeb>(), AudioManager.instance);
        if (strand.Falling)
        {
            IsEnabled = false;
            SparkleAt(Vec2.Lerp(Transform.XY, strand.DestinationPoint, 0.5f));
            // A whole web goes within a second; one snap at a time is enough.
            if (!audio.IsPlaying(SoundTags.Snap)) audio.Play(Clips.Snaps, SoundTags.Snap);
        }
        else if (!hasHeld && strand.Attached)
        {
            hasHeld = true;
            SparkleAt(strand.DestinationPoint);
            audio.Play(Clips.Sticks, AudioTags.Effects, 0.4f);
        }
    }

    private void SparkleAt(Vec2 point) => Sparkle.Spawn(point).Destroy(after: SparkleSeconds);
}
