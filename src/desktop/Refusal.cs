using SDL;
using static SDL.SDL3;

namespace Tavi.Desktop;

/// <summary>Tells why the game would not start.</summary>
internal static unsafe class Refusal
{
    public static int Say(string why, int code)
    {
        Console.Error.WriteLine(why);
        // A windowed program on Windows has no console, so whoever started it would see nothing. Where no window can
        // be opened either, the box fails at once and the line above is all there is.
        if (OperatingSystem.IsWindows())
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Tavi's Discoveries", why, null);
        return code;
    }
}
