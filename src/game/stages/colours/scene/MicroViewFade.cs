namespace Tavi.Game.Stages.Colours;

/// <summary>Fades its object with the micro view, and spares the drawing of what the view hides.</summary>
public sealed class MicroViewFade(SpriteRendererGroup view, SceneObject covered) : Component
{
    private const float Opaque = 0.998f;

    protected override void LateUpdate() => (Object.Opacity, covered.Opacity) = (view.Alpha, view.Alpha > Opaque ? 0 : 1);
}
