using Tavi.Game.Services;
using Tavi.Game.Toolkit;
using static Tavi.Game.Stages.Butterfly.ButterflyGameManager;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>Fits the Aha view to its subject, which may be anything from one egg to a glade of butterflies.</summary>
internal sealed class Framing(ButterflyGameManager level, AhaController aha, CameraController2D rig) : Component
{
    /// <summary>The camera size for a whole butterfly.</summary>
    public const float Usual = 5.6f;

    private readonly Animator young = level.metamorphosis.Get<Animator>();

    /// <summary>The offset leads from the followed point, such as a butterfly's feet, to the middle of the subject.</summary>
    private (float Size, Vec2 Offset) Shot
    {
        get
        {
            if (level.IsInTheOpen) return (Usual, Vec2.Up * (1.8f * level.activeButterfly.Transform.LocalScale.Y));
            if (level.stageState == StageStage.PickButterfly) return (8, Vec2.Up * 1.1f);

            var grown = young.Transform.LocalScale.Y;
            if (young.IsIn(States.Hatching)) return (8.6f * grown, Vec2.Up * (3.9f * grown));

            // Nearer only for the x-ray, or the magnifier would have nothing to add.
            var size = aha.isAhaXRayOn ? 4.8f * grown : Usual;
            var isCrawling = level.biologicalCycleState == BiologicalCycleState.Caterpillar;
            return (size, isCrawling ? new Vec2(-2.2f, -1) * grown : Vec2.Zero);
        }
    }

    protected override void Update()
    {
        var (size, offset) = Shot;
        aha.cameraZoomInValue = size;
        if (aha.isAhaOn && !aha.isAhaMagnifierOn) rig.TargetScale = size;

        // The magnifier aims at a part, except in the glade.
        rig.Offset = aha.isAhaMagnifierOn && level.stageState != StageStage.PickButterfly ? Vec2.Zero : offset;
    }
}
