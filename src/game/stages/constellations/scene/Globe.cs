namespace Tavi.Game.Stages.Constellations;

/// <summary>Makes a flat mesh look like a turning ball, by sliding a map that is drawn twice over across it.</summary>
internal sealed class Globe : Component
{
    private const int Steps = 16;
    private const float SecondsPerMap = 9;

    private Vec2[] unturned = [];

    /// <summary>The near side of a ball, cut along its meridians and parallels.</summary>
    public static Mesh NewMesh(float radius)
    {
        var mesh = Mesh.Grid(Rect.Around(Vec2.Zero, new(180, 180)), Steps, Steps);
        mesh.Vertices = Array.ConvertAll(mesh.Vertices, degrees =>
        {
            var (longitude, latitude) = (Vec2.FromAngle(degrees.X), Vec2.FromAngle(degrees.Y));
            return new Vec3(longitude.Y * latitude.X, latitude.Y) * radius;
        });
        mesh.PicturePoints = Array.ConvertAll(mesh.PicturePoints!, point => point with { X = point.X / 2 });
        return mesh;
    }

    protected override void Wake() => unturned = [.. Get<MeshRenderer>().Mesh.PicturePoints!];

    protected override void Update()
    {
        if (Object.WorldOpacity == 0) return;
        var points = Get<MeshRenderer>().Mesh.PicturePoints!;
        var slide = Vec2.Right * Maths.Wrap(-Clock.Time / SecondsPerMap, 1) / 2;
        for (var i = 0; i < points.Length; i++) points[i] = unturned[i] + slide;
    }
}
