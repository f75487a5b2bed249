using Tavi.Game.Services;

namespace Tavi.Game.Furniture;

/// <summary>Keeps the Aha button lit while the mode is on, however it was entered.</summary>
public sealed class AhaButtonLight(AhaController aha, ToggleButtonSprite look) : Component
{
    protected override void Update() => look.isToggleOn = aha.IsAhaOn();
}
