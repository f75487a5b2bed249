/*
 * Plays a random voice line and raises the weight of the animator's talking layer until that line
 * ends. Talk does nothing while a line is still playing. EndTalk listens only while the component
 * is enabled, and ignores sounds with other tags.
 */
using Tavi.Game.Services;

namespace Tavi.Game.Shell;

/// <summary>Has Tavi say one of her lines, moving her mouth for as long as it lasts.</summary>
public sealed class ReactiveAvatar : Component
{
    private Animator thisAnimator = null!;

    public string[] SoundNames =
        ["01-voice-line-a", "02-voice-line-b", "07-voice-line-c", "11-voice-line-d", "12-voice-line-e", "13-voice-line-f"];

    public void Talk()
    {
        if (AudioManager.instance.IsPlaying(AudioTags.TaviTalk)) return;
        // When Play returns null, the talking layer is left as it was.
        if (AudioManager.instance.Play(Rng.Pick(SoundNames), AudioTags.TaviTalk) is not null)
            thisAnimator.SetLayerWeight(AchievementCharacter.TalkingLayer, 1);
    }

    protected override void Wake() => thisAnimator = Get<Animator>();

    protected override void Enabled() => AudioManager.instance.OnAudioEnded += EndTalk;

    protected override void Disabled() => AudioManager.instance.OnAudioEnded -= EndTalk;

    private void EndTalk(string tag)
    {
        if (tag == AudioTags.TaviTalk) thisAnimator.SetLayerWeight(AchievementCharacter.TalkingLayer, 0);
    }
}
