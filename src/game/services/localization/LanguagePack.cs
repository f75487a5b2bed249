using System.Text;

namespace Tavi.Game.Services;

/// <summary>The zip files that hold each language's voice clips and pictures.</summary>
public static class LanguagePack
{
    private static readonly PerRun<Package?> selected = new(() => null);

    /// <summary>The pack whose clips and pictures are in use.</summary>
    public static Package? Selected { get => selected.Value; set => selected.Value = value; }

    /// <summary>Where the build puts a locale's pack, under the content folder.</summary>
    public static string PathOf(string locale) => $"packs/{locale}.zip";

    /// <summary>The element with this id in any of the selected pack's SVG files.</summary>
    public static Sprite? FindSprite(string name)
    {
        if (Selected is not { } pack) return null;
        foreach (var file in pack.FilesOfType(".svg"))
        {
            var sheet = $"{pack.Name}/{file}";
            if (!Art.Has($"{sheet}#{name}")) Art.Define(sheet, Encoding.UTF8.GetString(pack.Read(file)!));
            if (Art.Has($"{sheet}#{name}")) return Sprite.Named($"{sheet}#{name}");
        }
        return null;
    }
}
