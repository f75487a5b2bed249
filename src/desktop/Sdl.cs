using System.Runtime.CompilerServices;
using static SDL.SDL3;

namespace Tavi.Desktop;

/// <summary>A failed SDL call, by name.</summary>
public sealed class SdlException(string call) : Exception($"{call.Split('(')[0]} failed: {SDL_GetError()}");

/// <summary>The one place that turns SDL's failures into errors.</summary>
internal static unsafe class Sdl
{
    public static void Check(bool succeeded, [CallerArgumentExpression(nameof(succeeded))] string call = "")
    {
        if (!succeeded) throw new SdlException(call);
    }

    public static T* Check<T>(T* made, [CallerArgumentExpression(nameof(made))] string call = "") where T : unmanaged =>
        made is null ? throw new SdlException(call) : made;

    /// <summary>The two-letter code of the language the device prefers.</summary>
    public static string DeviceLanguage()
    {
        var count = 0;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language ?? "en";
    }
}
