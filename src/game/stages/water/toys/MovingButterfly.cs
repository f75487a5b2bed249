/*
 * Sends the butterfly back and forth along one tween, which its owner builds to wait for a cue.
 * Update starts a new crossing when the tween rests at either end and it is neither raining nor
 * dancing; rain shortens the crossing time instead, until the next departure restores it.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Water;

/// <summary>Flies to and fro, each time by another way and in other colours, and hurries off when it rains.</summary>
public sealed class MovingButterfly : Component
{
    public const float CrossingSeconds = 20, HurriedSeconds = 5;

    public required MovementClamp2D[] movementClamp;
    public required WaterStageStateController waterStateController;
    public required WaterStageController waterStageController;

    private int randomMovement;
    private Tween2D tween2D = null!;
    private CharacterMaps characterMaps = null!;

    protected override void Start()
    {
        (tween2D, characterMaps) = (Get<Tween2D>(), Object.FindBelow<CharacterMaps>()!);
        PickWay();
    }

    protected override void Update()
    {
        if (waterStateController.isRaining)
        {
            if (tween2D.TweenDuration == CrossingSeconds) tween2D.TweenDuration = HurriedSeconds;
        }
        else if (!waterStageController.isDancing && tween2D is { IsTweenPlaying: false, Progress: 0 or 1 })
        {
            SetOff();
        }
    }

    private void SetOff()
    {
        PickWay();
        tween2D.TweenDuration = CrossingSeconds;
        // Flipping the width before each crossing keeps it facing the way it flies, as the
        // direction alternates too: from progress 0 forwards, from 1 back.
        Transform.LocalScale = Transform.LocalScale with { X = -Transform.LocalScale.X };
        tween2D.StartTween(tween2D.Progress == 0 ? Tween2D.TweenDirection.Normal : Tween2D.TweenDirection.Reversed);
        characterMaps.SetCharacterMap(Rng.Pick(characterMaps.CharacterMapsList).Name);
    }

    private void PickWay()
    {
        // The old way goes off before the new one comes on, so drawing the same index twice still
        // leaves it enabled.
        movementClamp[randomMovement].IsEnabled = false;
        randomMovement = Rng.Int(0, movementClamp.Length);
        movementClamp[randomMovement].IsEnabled = true;
    }
}
