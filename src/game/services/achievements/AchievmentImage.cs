/*
 * Turns a tap on an unlocked icon into an illustrated narration in the shared message window.
 * PointerClick shows the window and plays the first AudioTextSyncInfo on the icon's object. That
 * part's captions come back through ShowCaption and its end through PlayNextPart, which starts the
 * next part or asks the window to close after a delay. When the window closes, EndNarration stops
 * the current part. Wake must come before Enabled, which subscribes to what Wake has found.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Services;

/// <summary>A discovery's icon in the book. Once unlocked, a tap opens the message window and plays its narration.</summary>
public sealed class AchievmentImage : Component, IPointerClickHandler
{
    public const string BoxName = "AchievmentMessageBox";
    public const string TextName = "AchievmentMessageBoxText";
    public const string PictureName = "AchievmentMessageBoxImage";
    public const string ShakeTag = "shake";

    /// <summary>
    /// AchievmentManager finds the icon by this exact text, case included, and builds its analytics
    /// key from it.
    /// </summary>
    public required string AchievmentName;
    public Sprite? LockedImage;
    public Sprite? UnlockedImage;
    public Sprite? MessageImage;
    public string MessageContent = "";

    /// <summary>Spoken by the sliding character at the first unlock. Without it there are no stars either.</summary>
    public string FirstDiscoverSpeechAudio = "";

    /// <summary>Spoken, with no character to be seen, when an unlock changes nothing.</summary>
    public string DefaultSpeechAudio = "";

    public float delayBeforeClosingWindow;

    private UiImage _ThisImage = null!;
    private UiText _TextObject = null!;
    private UiImage _SpriteObject = null!;
    private AchievmentDescription _AchievDesc = null!;
    private Tween2D _MessageBoxTween = null!;
    private Tween2D _MessageBoxShake = null!;
    private AnalyticsClickableObject? clickObj;
    private AudioTextSyncInfo[] syncInfo = [];
    private int currentAudio;
    private bool windowOpen;
    /// <summary>
    /// True from the tap until the first caption, so that only later captions shake the box.
    /// </summary>
    private bool initialText = true;

    public bool IsUnlocked { get; private set; }

    /// <summary>
    /// Null past the last part, and from the outset if the icon has none. A window without parts
    /// gets no countdown and stays until a tap.
    /// </summary>
    private AudioTextSyncInfo? CurrentPart => currentAudio < syncInfo.Length ? syncInfo[currentAudio] : null;

    public void SetAchievmentUnlocked(bool unlock = true)
    {
        IsUnlocked = unlock;
        _ThisImage.Sprite = unlock ? UnlockedImage : LockedImage;
    }

    public void PointerClick(PointerEvent pointer)
    {
        if (!IsUnlocked) return;

        AudioManager.instance.Play(HudSounds.Pop);
        windowOpen = initialText = true;
        clickObj?.SendUsefulClick();
        currentAudio = 0;
        CurrentPart?.Play();

        _SpriteObject.Sprite = MessageImage;
        _TextObject.Text = MessageContent.ToUpperInvariant();
        _AchievDesc.ShowMessage();
        _MessageBoxTween.StartTween(Tween2D.TweenDirection.Normal);
    }

    protected override void Wake()
    {
        _ThisImage = Get<UiImage>();
        _TextObject = Scenes.GetObject(TextName).Get<UiText>();
        _SpriteObject = Scenes.GetObject(PictureName).Get<UiImage>();
        _AchievDesc = Scenes.GetObject(AchievmentDescription.ObjectName).Get<AchievmentDescription>();
        // The box must carry at least one tween tagged as the shake and one that is not: Last
        // throws if either is missing.
        var tweens = Scenes.GetObject(BoxName).Components.OfType<Tween2D>().ToList();
        _MessageBoxShake = tweens.Last(tween => tween.Tag == ShakeTag);
        _MessageBoxTween = tweens.Last(tween => tween.Tag != ShakeTag);
        clickObj = Find<AnalyticsClickableObject>();
        syncInfo = [.. Object.Components.OfType<AudioTextSyncInfo>()];
        SetAchievmentUnlocked(false);
    }

    protected override void Enabled()
    {
        _AchievDesc.OnWindowClosed += EndNarration;
        foreach (var part in syncInfo)
        {
            part.OnTextUpdated += ShowCaption;
            part.OnAudioEnded += PlayNextPart;
        }
    }

    protected override void Disabled()
    {
        _AchievDesc.OnWindowClosed -= EndNarration;
        foreach (var part in syncInfo)
        {
            part.OnTextUpdated -= ShowCaption;
            part.OnAudioEnded -= PlayNextPart;
        }
    }

    private void ShowCaption(string text, Sprite? sprite)
    {
        // The narration takes over from a line that the character may still be speaking.
        AudioManager.instance.Stop(AudioTags.Shout);
        // A caption without a picture leaves the one before it standing.
        if (sprite is not null) _SpriteObject.Sprite = sprite;
        _TextObject.Text = text.ToUpperInvariant();
        if (!initialText)
        {
            _MessageBoxShake.ResetTween();
            _MessageBoxShake.StartTween(Tween2D.TweenDirection.Normal, Tween2D.TweenFrom.Current);
        }
        initialText = false;
    }

    private void PlayNextPart()
    {
        if (!windowOpen) return;

        CurrentPart?.Stop();
        // With two parts the index goes 0, 1, 2; at 2 there is no part left, and the window's
        // countdown begins.
        currentAudio++;
        if (CurrentPart is { } next) next.Play();
        else _AchievDesc.CloseMessage(delayBeforeClosingWindow);
    }

    private void EndNarration()
    {
        // Cleared before the stop: should stopping the clip report its end, PlayNextPart then does
        // nothing. Each enabled icon hears a close, whichever of them opened the window.
        windowOpen = false;
        CurrentPart?.Stop();
    }
}
