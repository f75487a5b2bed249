using Tavi.Game.Services;

namespace Tavi.Game.Furniture;

/// <summary>Answers a press on its collider with a sound, its animator's <see cref="Poke"/> and its particles, if any.</summary>
public sealed class Ticklish(string clip) : Component, IPressHandler
{
    public const string Poke = "Poke";

    public event Action? Tapped;

    /// <summary>Where the animator and the particles are looked for, if not from its own object down.</summary>
    public SceneObject? Body { get; init; }

    public void Pressed()
    {
        if (HudPointer.IsOverHud()) return;
        Tickle(clip);
        Tapped?.Invoke();
    }

    public void Tickle(string sound)
    {
        AudioManager.instance.Play(sound, sound);
        (Body ?? Object).FindBelow<Animator>()?.SetTrigger(Poke);
        (Body ?? Object).FindBelow<ParticleEmitter>()?.Play();
    }
}
