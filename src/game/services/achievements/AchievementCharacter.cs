/*
 * Takes one spoken line at a time through a small cycle. ShoutAudio accepts the line; if she is to
 * be seen, the end of the slide-in tween calls Speak, otherwise Speak runs at once. The end of the
 * sound, or a clip that cannot be played, leads to Leave, which slides her out and reaches Rest
 * through the reverse tween's end, or calls Rest directly. Only Rest clears IsShouting and so lets
 * the next line in.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Services;

/// <summary>Slides the lead character in to speak a line, and out again. While she speaks, other lines are dropped.</summary>
public sealed class AchievementCharacter : Component
{
    public const string ArrivalTrigger = "Achievement";
    public const string TalkingLayer = "Talking";

    private Tween2D CharacterTween = null!;
    private Animator CharacterAnimator = null!;
    private string AudioName = "";
    private bool isShown;
    private bool isSpeaking;

    /// <summary>From the call until she has left, or an unseen line has ended.</summary>
    public bool IsShouting { get; private set; }

    public bool IsInSight => IsShouting && isShown;

    public void ShoutAudio(string audio, bool ShowCharacter)
    {
        if (IsShouting) return;

        (IsShouting, AudioName, isShown) = (true, audio, ShowCharacter);
        if (!isShown)
        {
            Speak();
            return;
        }
        CharacterTween.StartTween(Tween2D.TweenDirection.Normal);
        CharacterAnimator.SetTrigger(ArrivalTrigger);
    }

    protected override void Wake()
    {
        CharacterTween = Get<Tween2D>();
        CharacterAnimator = Object.FindBelow<Animator>() ?? throw new InvalidOperationException($"{this} has no animator.");
    }

    protected override void Enabled()
    {
        CharacterTween.OnTweenEnd += Speak;
        CharacterTween.OnReverseTweenEnd += Rest;
        AudioManager.instance.OnAudioEnded += SoundEnded;
    }

    protected override void Disabled()
    {
        CharacterTween.OnTweenEnd -= Speak;
        CharacterTween.OnReverseTweenEnd -= Rest;
        AudioManager.instance.OnAudioEnded -= SoundEnded;
    }

    private void Speak()
    {
        // The flag stays false while she slides in and until Play returns, so the end of another
        // shout is not taken for the end of this line.
        isSpeaking = AudioManager.instance.Play(AudioName, AudioTags.Shout) is not null;

        // A clip that cannot be played never reports an end.
        if (!isSpeaking) Leave();
        else if (isShown) CharacterAnimator.SetLayerWeight(TalkingLayer, 1);
    }

    private void SoundEnded(string tag)
    {
        if (isSpeaking && tag == AudioTags.Shout) Leave();
    }

    private void Leave()
    {
        isSpeaking = false;
        CharacterAnimator.SetLayerWeight(TalkingLayer, 0);
        // An unseen line has started no tween whose end could call Rest, so it is called here.
        if (isShown) CharacterTween.StartTween(Tween2D.TweenDirection.Reversed);
        else Rest();
    }

    private void Rest() => IsShouting = false;
}
