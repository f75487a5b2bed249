namespace Tavi.Game.Shell;

/// <summary>The place for a tutorial. The stages explain themselves, so it has nothing to do.</summary>
public sealed class TutorialManager : Component;
