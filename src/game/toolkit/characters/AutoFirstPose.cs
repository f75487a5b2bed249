/*
 * SetPose records the chosen parts of each listed transform's local pose, then shifts them by a
 * hundredth; RestorePose writes the records back. Keep the flags as they are between the two
 * calls: one cleared in between leaves its nudge in place.
 */
namespace Tavi.Game.Toolkit;

/// <summary>Nudges transforms imperceptibly out of their pose and back, for animation events.</summary>
public sealed class AutoFirstPose : Component
{
    private const float Nudge = 0.01f;

    public List<Transform> ObjectsToSetPose = [];
    public bool SetPosition, SetScale, SetRotation;

    private readonly List<Vec3> lastPos = [], lastScale = [];
    private readonly List<float> lastRotation = [];

    public void SetPose()
    {
        // Emptied first so that index i matches ObjectsToSetPose[i]. A second call before
        // RestorePose records the nudged pose as the one to restore.
        if (SetPosition) lastPos.Clear();
        if (SetScale) lastScale.Clear();
        if (SetRotation) lastRotation.Clear();
        foreach (var target in ObjectsToSetPose)
        {
            if (SetPosition)
            {
                lastPos.Add(target.LocalPosition);
                target.LocalPosition += new Vec3(0, 0, Nudge);
            }
            if (SetScale)
            {
                lastScale.Add(target.LocalScale);
                target.LocalScale += new Vec3(0, 0, Nudge);
            }
            if (SetRotation)
            {
                lastRotation.Add(target.LocalAngle);
                target.LocalAngle += Nudge;
            }
        }
    }

    /// <summary>What was never recorded is left as it is.</summary>
    public void RestorePose()
    {
        foreach (var (i, target) in ObjectsToSetPose.Index())
        {
            // Records pair with targets by index, so the list's order must hold since SetPose; a
            // target appended later is skipped.
            if (SetPosition && i < lastPos.Count) target.LocalPosition = lastPos[i];
            if (SetScale && i < lastScale.Count) target.LocalScale = lastScale[i];
            if (SetRotation && i < lastRotation.Count) target.LocalAngle = lastRotation[i];
        }
    }
}
