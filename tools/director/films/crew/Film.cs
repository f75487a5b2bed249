using Tavi.Game.Furniture;
using Tavi.Game.Services;

namespace Tavi.Director;

/// <summary>
/// The script of a film: a scene played by pointer, as in a tour, with its buttons hidden and a narrator over it.
/// It is shot once; every language gets the same pictures, music and effects, and its own voice.
/// </summary>
public abstract class Film(string scene)
{
    private static readonly SortedDictionary<string, Type> ByName = new(typeof(Film).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Film)) && !type.IsAbstract)
        .ToDictionary(type => Create(type).Name));

    private Take take = null!;

    public static IEnumerable<string> Names => ByName.Keys;

    /// <summary>The scene's name is also the film's, in the manifest and on disk.</summary>
    public string Name { get; } = scene;

    public virtual FilmFormat Format => new();

    /// <summary>The clip that loops underneath, in the place of the background tune.</summary>
    protected virtual string Music => "musicaFundo";

    protected virtual float MusicVolume => 0.4f;

    /// <summary>The game being filmed. Hidden buttons still answer.</summary>
    protected Play play => take.Play;

    public static Film Named(string name) => Create(ByName[name]);

    /// <summary>Plays the script, from the moment the curtain has opened.</summary>
    public void Shoot(Take newTake)
    {
        take = newTake;
        Prepare();
        play.LetCurtainOpen();
        AudioManager.instance.StopAll();
        AudioManager.instance.Play(Music, AudioTags.Background, MusicVolume)?.audioSrc.Loop = true;
        take.IsRolling = true;
        Script();
        Listen();
    }

    protected virtual void Prepare() => Dress();

    /// <summary>
    /// Hides the buttons, and the close-up's frame too: the player draws its own rounded frame, and the frame's corners
    /// would show inside it.
    /// </summary>
    internal static void Dress()
    {
        StageSet.HideButtons();
        Scenes.GetObject(AhaController.ObjectName).Part(StageSet.LensName).Opacity = 0;
    }

    protected abstract void Script();

    /// <summary>Starts a spoken line once the last one is over, and goes on while it is said.</summary>
    protected void Narrate(string line)
    {
        Listen();
        take.Narration.Add(line, take.Seconds);
    }

    /// <summary>Waits until the narrator, and Tavi if she has come in, have finished in every language.</summary>
    protected void Listen() => play.Until("all is said", () => take.Seconds >= take.Narration.End);

    /// <summary>Narrates a line and hears it out.</summary>
    protected void Say(string line)
    {
        Narrate(line);
        Listen();
    }

    /// <summary>Lets the narrator finish, then leaves what happens next out of the film.</summary>
    protected void Cut(Action offCamera)
    {
        Listen();
        take.IsRolling = false;
        offCamera();
        take.IsRolling = true;
    }

    private static Film Create(Type type) => (Film)Activator.CreateInstance(type)!;
}
