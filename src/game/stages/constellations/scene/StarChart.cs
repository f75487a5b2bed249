using System.Numerics;

namespace Tavi.Game.Stages.Constellations;

/// <summary>A constellation as the catalogue has it. Each link is a pair of indices into its stars.</summary>
public sealed record StarChart(string name, string season, StarChart.Star[] stars, int[][] links)
{
    public static StarChart[] LoadAll() => Json.Parse(TextAsset.Load("sky/constellations").Text, SkyRecords.Default.StarChartArray);

    /// <summary>
    /// The stars as seen from the ground, in degrees from their middle, with north up and so east to the left.
    /// The projection is stereographic, which keeps shapes true.
    /// </summary>
    public Vec2[] Project()
    {
        var middle = Vector3.Normalize(stars.Aggregate(Vector3.Zero, (sum, star) => sum + star.Direction));
        var west = Vector3.Normalize(Vector3.Cross(middle, Vector3.UnitZ));
        var north = Vector3.Cross(west, middle);
        return Array.ConvertAll(stars, star =>
            new Vec2(Vector3.Dot(star.Direction, west), Vector3.Dot(star.Direction, north))
            * (2 * Maths.ToDegrees / (1 + Vector3.Dot(star.Direction, middle))));
    }

    /// <summary>Right ascension and declination are in degrees, for J2000.</summary>
    public sealed record Star(string name, float ra, float dec)
    {
        internal Vector3 Direction
        {
            get
            {
                var (around, up) = (Vec2.FromAngle(ra), Vec2.FromAngle(dec));
                return new(around.X * up.X, around.Y * up.X, up.Y);
            }
        }
    }
}
