namespace Tavi.Engine;

/// <summary>A named piece of text, usually from the resource folders.</summary>
public sealed class TextAsset(string name, string text) : Asset
{
    private static readonly string[] Extensions = [".json", ".txt"];

    public string Name => name;

    public string Text => text;

    /// <summary>Reads the text at a resource path such as "videos/manifest", or gives null if there is none.</summary>
    public static TextAsset? Find(string path) =>
        ResourceFolders.Find(path, Extensions) is { } file && SafeFile.ReadText(file) is { } text
            ? new TextAsset(Path.GetFileName(path), text)
            : null;

    public static TextAsset Load(string path) => Find(path) ?? throw new FileNotFoundException($"There is no text '{path}'.");
}
