/*
 * Defines the command-line option for a window size, which parses text such as "800x600" and falls
 * back to a usual size when the option is absent.
 */
using System.CommandLine;

namespace Tavi.Desktop;

/// <summary>A size as the command lines take it.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Usual = new(1280, 720);

    private const int Least = 160, Most = 8192;

    public static Option<WindowSize> Option() => new("--size")
    {
        Description = "The window's size.",
        HelpName = "WxH",
        DefaultValueFactory = _ => Usual,
        CustomParser = result =>
        {
            // Only a lower-case x with one number on each side matches; "100x600" fails because
            // 100 is below the least side.
            if (result.Tokens[0].Value.Split('x') is [var w, var h] && Side(w) is { } width && Side(h) is { } height)
                return new(width, height);
            result.AddError($"'{result.Tokens[0].Value}' is not a size such as {Usual}, with sides from {Least} to {Most}.");
            return Usual;
        },
    };

    /// <summary>
    /// Keeps the form the parser reads, since the error message prints the usual size as its
    /// example.
    /// </summary>
    public override string ToString() => $"{Width}x{Height}";

    private static int? Side(string text) => int.TryParse(text, out var side) && side is >= Least and <= Most ? side : null;
}
