/*
 * Dresses the flying seed as the chosen kind and sends it from where it was spawned to the bed. It
 * only shows the sowing; the bed has its seed from AddSeed.
 */
using Tavi.Game.Toolkit;
using static Tavi.Game.Toolkit.Tween2D;

namespace Tavi.Game.Stages.Garden;

/// <summary>The seed that flies from the pack into a bed.</summary>
public sealed class Seed : Component
{
    /// <summary>By seed index.</summary>
    public required Sprite[] Sprites;

    public void Initialize(int index, Vec2 targetPosition)
    {
        GardenSounds.PlayAlone(Clips.Seed);
        Get<SpriteRenderer>().Sprite = Sprites[index];
        // Retargets the position tweens alone; tweens of other kinds keep their own settings.
        foreach (var flight in Object.Components.OfType<Tween2D>().Where(tween => tween.Target == TargetType.Position))
        {
            flight.TargetPosition = targetPosition;
            flight.StartTween(TweenDirection.Normal, TweenFrom.Current);
        }
    }
}
