using System.Security.Cryptography;
using System.Text;

namespace Tavi.Director.Sound;

/// <summary>
/// A digest of a clip's source, kept in the clip's own Vorbis comments: file times mean nothing after a checkout,
/// and one shared list of digests would conflict in every merge.
/// </summary>
public static class Stamp
{
    private const string Field = "RECIPE=";
    private const int Digits = 16;
    private const int HeaderBytes = 1024;

    public static string Of(string source) =>
        Field + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source.ReplaceLineEndings("\n"))))[..Digits];

    /// <summary>The clip's stamp, or null when it has none or does not exist.</summary>
    public static string? Read(string clip)
    {
        if (!File.Exists(clip))
            return null;
        using var file = File.OpenRead(clip);
        var header = new byte[HeaderBytes + Field.Length + Digits];
        file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        var text = Encoding.Latin1.GetString(header);
        var start = text.IndexOf(Field, 0, HeaderBytes, StringComparison.Ordinal);
        return start < 0 ? null : text.Substring(start, Field.Length + Digits);
    }
}
