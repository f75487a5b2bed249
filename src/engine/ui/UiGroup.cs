namespace Tavi.Engine;

/// <summary>Fades and switches off everything below it together.</summary>
public sealed class UiGroup : Component
{
    /// <summary>The object's <see cref="SceneObject.Opacity"/>. Fading alone does not stop it taking presses.</summary>
    public float Alpha { get => Object.Opacity; set => Object.Opacity = Maths.Clamp01(value); }

    /// <summary>Whether the buttons in it answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When cleared, fingers pass through everything in it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Fully there, or fully gone to the eye and the finger.</summary>
    public void SetVisible(bool visible) => (Alpha, Interactable, BlocksPointer) = (visible ? 1 : 0, visible, visible);

    internal static bool LetsPointerHit(SceneObject? element) =>
        element?.FindAbove<UiGroup>() is not { } group || (group.BlocksPointer && LetsPointerHit(group.Object.Parent));

    internal static bool LetsAnswer(SceneObject? element) =>
        element?.FindAbove<UiGroup>() is not { } group || (group.Interactable && LetsAnswer(group.Object.Parent));
}
