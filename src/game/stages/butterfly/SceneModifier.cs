/*
 * Turns a stage into a camera position and slides the main camera there with its tween. SceneGoTo
 * picks the place, and the private GoTo sets the target and starts the movement. It does not touch
 * the manager's stageState, so a change of stage should go through the manager's own GoTo, which
 * does both.
 */
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>Moves the camera between the four places of the meadow.</summary>
public sealed class SceneModifier : Component
{
    public Vec2 initialCameraPosition, flowerCameraPosition, pickButterflyCameraPosition, biologicalCycleCameraPosition;

    private Tween2D mainCameraTween2D = null!;

    public void SceneGoToInitial() => GoTo(initialCameraPosition);

    public void SceneGoToFlower() => GoTo(flowerCameraPosition);

    public void SceneGoToPickButterfly() => GoTo(pickButterflyCameraPosition);

    public void SceneGoToBiologicalCycle() => GoTo(biologicalCycleCameraPosition);

    public void SceneGoTo(ButterflyGameManager.StageStage stage)
    {
        switch (stage)
        {
            case ButterflyGameManager.StageStage.Initial: SceneGoToInitial(); break;
            case ButterflyGameManager.StageStage.Flower: SceneGoToFlower(); break;
            case ButterflyGameManager.StageStage.PickButterfly: SceneGoToPickButterfly(); break;
            default: SceneGoToBiologicalCycle(); break;
        }
    }

    public bool GetMainCameraTween2DIsTweening() => mainCameraTween2D.IsTweening;

    protected override void Wake() => mainCameraTween2D = Camera.Main.Get<Tween2D>();

    private void GoTo(Vec2 place)
    {
        // The target is set before the start, and the tween begins where the camera is now.
        mainCameraTween2D.TargetPosition = place;
        mainCameraTween2D.StartFromHere();
    }
}
