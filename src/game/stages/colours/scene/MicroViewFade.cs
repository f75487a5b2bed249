namespace Tavi.Game.Stages.Colours;

/// <summary>Fades the unpainted things with the micro view, and puts away the scenery that the view hides.</summary>
public sealed class MicroViewFade(SpriteRendererGroup view, SceneObject[] followers, SceneObject covered) : Component
{
    private const float Opaque = 0.998f;

    protected override void LateUpdate()
    {
        foreach (var follower in followers) follower.Opacity = view.Alpha;
        covered.Active = view.Alpha < Opaque;
    }
}
