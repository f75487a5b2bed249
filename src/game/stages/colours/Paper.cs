using Tavi.Game.Shell;

namespace Tavi.Game.Stages.Colours;

/// <summary>A sheet of paper, which sees to the end of its own flight.</summary>
public sealed class Paper : Component
{
    public const string DrawingName = "drawing";

    public void ResetDiscardStatus() => GameState.ColorsLevel.isDiscardingPaper = false;

    public void DestroyFollowee() => Object.Destroy();
}
