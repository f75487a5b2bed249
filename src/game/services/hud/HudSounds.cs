/*
 * Names clips for the audio manager, and Click plays the button one under the shared button tag.
 */
namespace Tavi.Game.Services;

/// <summary>The sounds that buttons share.</summary>
public static class HudSounds
{
    public const string Button = "button";
    public const string Pop = "ahapop";
    public const string Success = "success";

    public static void Click() => AudioManager.instance.Play(Button, AudioTags.Button);
}
