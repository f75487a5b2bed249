namespace Tavi.Game.Services;

/// <summary>The sound tags that several scenes share.</summary>
public static class AudioTags
{
    public const string Background = "bgmusic";
    public const string Song = "sing-music";
    public const string Music = "music";
    public const string Bgm = "bgm";
    public const string Button = "button";
    public const string Effects = "sfx";
    public const string Shout = "shout";
    public const string Talk = "talk";
    public const string TaviTalk = "tavi-talk";

    /// <summary>Marks the registered voice clips of the current language; nothing plays under it.</summary>
    public const string Locale = "locale";
}
