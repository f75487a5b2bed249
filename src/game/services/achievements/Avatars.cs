namespace Tavi.Game.Services;

/// <summary>The resource folder "Avatars/": the faces that go with captions, all drawn in one file.</summary>
public static class Avatars
{
    public const string Happy = "tavi-happy";

    private const string Folder = "cast/avatars#";

    public static Sprite? Find(string name) => Art.Has(Folder + name) ? Sprite.Named(Folder + name) : null;
}
