using System.Numerics;

namespace Tavi.Engine;

/// <summary>
/// Bends whatever sprite its object's <see cref="SpriteRenderer"/> shows; each bone carries the picture round its joint.
/// Picture, colour and sorting stay the renderer's. <see cref="Skinning"/> has the short ways to make one.
/// </summary>
public sealed class SkinnedSprite : Component
{
    private readonly Transform[] bones;
    private readonly Matrix3x2[] partToWorld;
    private readonly SkinBinding binding;

    /// <summary>The pose that the bones are in now is the one in which the picture looks as drawn.</summary>
    public SkinnedSprite(Transform part, params Transform[] bones) =>
        (this.bones, partToWorld, binding) = (bones, new Matrix3x2[bones.Length], new SkinBinding(part, bones));

    /// <summary>Every point lies between the places that the single bones would take it to.</summary>
    internal Rect BoundsOf(Sprite sprite)
    {
        var bounds = sprite.Bounds.Transformed(PartToWorld(0));
        for (var i = 1; i < bones.Length; i++) bounds = bounds.Union(sprite.Bounds.Transformed(PartToWorld(i)));
        return bounds;
    }

    internal int PoseStamp()
    {
        var hash = new HashCode();
        for (var i = 0; i < bones.Length; i++) hash.Add(PartToWorld(i));
        return hash.ToHashCode();
    }

    /// <summary>The sprite's mesh in world space, valid until another copy is posed.</summary>
    internal Mesh Pose(Sprite sprite)
    {
        for (var i = 0; i < bones.Length; i++) partToWorld[i] = PartToWorld(i);
        var (mesh, rest, weights) = binding.GridOf(sprite);
        for (var vertex = 0; vertex < rest.Length; vertex++)
        {
            var place = Vec2.Zero;
            for (var i = 0; i < bones.Length; i++)
                place += rest[vertex].Transformed(partToWorld[i]) * weights[vertex * bones.Length + i];
            mesh.Vertices[vertex] = place.WithZ(0);
        }
        return mesh;
    }

    private protected override void Joined() => Get<SpriteRenderer>().Skin = this;
    private protected override void Left() => Find<SpriteRenderer>()?.Skin = null;

    private Matrix3x2 PartToWorld(int bone) => binding.PartToBone[bone] * bones[bone].Matrix;
}
