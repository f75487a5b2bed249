namespace Tavi.Game.Stages.Garden;

/// <summary>Takes the night's tint off a plant's roots, which are only ever seen by the magnifier's light.</summary>
internal sealed class LitByLens : Component
{
    [NotCopied] private readonly List<SpriteRenderer> parts = [];

    protected override void Wake() => parts.AddRange(Object.AllBelow<SpriteRenderer>());

    protected override void LateUpdate()
    {
        foreach (var part in parts) part.Color = Color.White;
    }
}
