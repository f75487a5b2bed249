namespace Tavi.Game.Furniture;

/// <summary>The shared pictures of music notes. Stages tell a tapped note by the ending of its picture's name.</summary>
public static class NotePictures
{
    /// <summary>Names that end in 1, 2 and 3.</summary>
    public static Sprite[] Usual => Named("note1", "note2", "note3");

    /// <summary>The usual ones caught in a web: the same names followed by "teia".</summary>
    public static Sprite[] Webbed => Named("note1teia", "note2teia", "note3teia");

    /// <summary>One in each paint, its name ending in the colour's.</summary>
    public static Sprite[] Paints => Named("note-red", "note-green", "note-blue", "note-orange", "note-purple", "note-yellow");

    private static Sprite[] Named(params string[] names) =>
        Array.ConvertAll(names, name => Sprite.Named($"furniture/notes#{name}"));
}
