using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Snail;

/// <summary>Uses a tool when it is touched, and keeps that finger from nudging the view.</summary>
public abstract class ToolTouch : Component
{
    protected const float Seconds = 0.5f;

    public required CaracolaStageController caracolaStageController;
    public required CameraOffsetTowardsTouch cameraOffset;

    protected abstract void Use();

    protected override void Enabled() => Get<CaracolaTouchActions>().OnObjectTouch += Touched;
    protected override void Disabled() => Get<CaracolaTouchActions>().OnObjectTouch -= Touched;

    private void Touched()
    {
        cameraOffset.IsEnabled = false;
        Use();
        After(Seconds, FreeCamera);
    }

    private void FreeCamera() => cameraOffset.IsEnabled = true;
}
