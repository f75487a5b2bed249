namespace Tavi.Director.Sound;

/// <summary>The source of one clip, which is made beside it.</summary>
public abstract class Recipe(string folder, string name, string source)
{
    private readonly string stamp = Stamp.Of(source);

    public string Name => name;

    public string Clip { get; } = Path.Combine(folder, name + ".ogg");

    /// <summary>Someone put a clip of their own in this one's place; it is never overwritten.</summary>
    public bool IsRecording => File.Exists(Clip) && Stamp.Read(Clip) == null;

    public virtual bool IsStale => !IsRecording && Stamp.Read(Clip) != stamp;

    public void Make(Studio studio) => studio.Encode(Render(studio), Clip, stamp);

    protected abstract Wave Render(Studio studio);
}
