namespace Tavi.Game.Toolkit;

/// <summary>A development aid: a state behaviour without any effect.</summary>
public sealed class AnimatorBehaviorTest : StateBehaviour;
