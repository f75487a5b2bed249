namespace Tavi.Game.Services;

/// <summary>Has the video player on its object use the sound track of the current language.</summary>
public sealed class LocalizedSoundTrack : LocaleFollower
{
    /// <summary>The languages of every film's sound tracks, in order. Any other language gets the first.</summary>
    public static readonly string[] Locales = ["EN.US", "PT.BR"];

    protected override void Wake() => Apply();

    protected override void Apply() => Get<VideoPlayer>().SoundTrack = Math.Max(0, Array.IndexOf(Locales, Localization.Locale));
}
