using Tavi.Game.Toolkit;

namespace Tavi.Game.Stages.Colours;

/// <summary>
/// In the Aha mode the camera follows the droplet, which follows the finger. It only creeps during a stroke,
/// or the paper would race away under a finger at rest.
/// </summary>
public sealed class SteadyCamera : Component
{
    private const float DuringAStroke = 0.9f, BetweenStrokes = 0.12f;

    protected override void Update() => Get<CameraController2D>().ScrollDelay = Input.MouseHeld ? DuringAStroke : BetweenStrokes;
}
