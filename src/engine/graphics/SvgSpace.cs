/*
 * Turns SVG attribute text into points and matrices. Both entry points read their numbers through
 * one pattern and pick a meaning by how many there are, throwing InvalidDataException when none
 * fits.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tavi.Engine;

/// <summary>Reads SVG's points and transform lists.</summary>
internal static partial class SvgSpace
{
    public static Vec2 Point(string text) =>
        Numbers(text) is [var x, var y] ? new(x, y) : throw new InvalidDataException($"'{text}' is not a point.");

    /// <summary>From the coordinates that an element's children use to those of the document.</summary>
    public static Matrix3x2 ToDocument(XElement element) => element.AncestorsAndSelf()
        .SelectMany(level => StepPattern().Matches((string?)level.Attribute("transform") ?? "").Reverse())
        .Aggregate(Matrix3x2.Identity, (matrix, step) => matrix * Step(step.Groups[1].Value, step.Groups[2].Value));

    /// <summary>
    /// The count of numbers chooses the form, so "scale(2)" is uniform and "rotate(90 5 5)" turns
    /// about (5, 5). Angles arrive in degrees. The six numbers of "matrix" are already in
    /// Matrix3x2's row order, with the translation last.
    /// </summary>
    private static Matrix3x2 Step(string name, string arguments) => (name, Numbers(arguments)) switch
    {
        ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
        ("scale", [var k]) => Matrix3x2.CreateScale(k),
        ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
        ("rotate", [var angle]) => Matrix3x2.CreateRotation(angle * Maths.ToRadians),
        ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(angle * Maths.ToRadians, new Vector2(x, y)),
        ("skewX", [var angle]) => Matrix3x2.CreateSkew(angle * Maths.ToRadians, 0),
        ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, angle * Maths.ToRadians),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new(a, b, c, d, e, f),
        _ => throw new InvalidDataException($"'{name}({arguments})' is not a transform."),
    };

    private static float[] Numbers(string text) => [.. NumberPattern().Matches(text).Select(match => float.Parse(match.Value))];

    /// <summary>
    /// Group 1 is the step's name and group 2 all up to the closing bracket; text between steps is
    /// skipped.
    /// </summary>
    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex StepPattern();

    /// <summary>
    /// A sign or second point starts a new number, so "10-5" gives 10 and -5, and "1.5.5" gives 1.5
    /// and .5.
    /// </summary>
    [GeneratedRegex(@"-?(\d+\.?\d*|\.\d+)(e-?\d+)?")]
    private static partial Regex NumberPattern();
}
