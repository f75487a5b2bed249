namespace Tavi.Game.Toolkit;

/// <summary>A flip-book that animation events turn.</summary>
public sealed class SpriteSequence : Component
{
    public required Sprite[] Sprites;
    public required SpriteRenderer RendererToChange;
    public int index;

    public void NextFrame()
    {
        RendererToChange.Sprite = Sprites[index];
        index = (index + 1) % Sprites.Length;
    }

    /// <summary>Never draws the same picture twice running, unless there is only one.</summary>
    public void RandomFrame()
    {
        var drawn = Rng.Int(0, Sprites.Length);
        index = drawn == index ? (drawn + 1) % Sprites.Length : drawn;
        RendererToChange.Sprite = Sprites[index];
    }
}
