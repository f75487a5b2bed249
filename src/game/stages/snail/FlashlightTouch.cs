/*
 * Passes each touch that ToolTouch receives on to the stage controller's flashlight switch.
 */
namespace Tavi.Game.Stages.Snail;

/// <summary>The flashlight's switch.</summary>
public sealed class FlashlightTouch : ToolTouch
{
    protected override void Use() => caracolaStageController.TurnFlashlightOnOff();
}
