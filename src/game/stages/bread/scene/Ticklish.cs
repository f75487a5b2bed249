using Tavi.Game.Services;

namespace Tavi.Game.Stages.Bread;

/// <summary>Answers a press on its collider with a sound and its animator's "Poke".</summary>
internal sealed class Ticklish(string clip) : Component, IPressHandler
{
    public event Action? Tapped;

    public void Pressed()
    {
        if (HudPointer.IsOverHud()) return;
        Tickle(clip);
        Tapped?.Invoke();
    }

    public void Tickle(string sound)
    {
        Clips.Play(sound);
        Object.FindBelow<Animator>()?.SetTrigger(Cues.Poke);
        Object.FindBelow<ParticleEmitter>()?.Play();
    }
}
