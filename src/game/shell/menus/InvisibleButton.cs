namespace Tavi.Game.Shell;

/// <summary>A text that stops fingers. Left empty, it is a hit area that draws nothing.</summary>
public sealed class InvisibleButton : UiText
{
    public InvisibleButton() => ReceivesPointer = true;
}
