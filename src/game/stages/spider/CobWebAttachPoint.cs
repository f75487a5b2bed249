namespace Tavi.Game.Stages.Spider;

/// <summary>Marks the far end of a strand.</summary>
public sealed class CobWebAttachPoint : Component;
