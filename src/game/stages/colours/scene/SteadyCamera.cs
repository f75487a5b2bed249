using Tavi.Game.Services;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Colours;

/// <summary>
/// In the Aha mode the camera follows the droplet, which follows the finger. It only creeps during a stroke,
/// or the paper would race away under a finger at rest.
/// </summary>
public sealed class SteadyCamera(AhaController aha) : Component
{
    private const float DuringAStroke = 0.9f, BetweenStrokes = 0.12f, BackToTheMiddle = 0.005f;

    protected override void Update() => Get<CameraController2D>().ScrollDelay =
        !aha.IsAhaOn() ? BackToTheMiddle : Input.MouseHeld ? DuringAStroke : BetweenStrokes;
}
