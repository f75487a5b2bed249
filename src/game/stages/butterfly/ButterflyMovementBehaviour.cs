/*
 * Gives a butterfly a random path and works out the points on it. SelectRandomFlyBehaviour picks a
 * curve, hands its kind, speed and centre to the Butterfly through Fly, and draws the shape
 * numbers into the fields here. PointOf then turns an angle and a centre into a position with the
 * formula of the given curve. The formulas read those fields at each call, so changing one in
 * flight bends the path at once.
 */
using static System.MathF;
using static Tavi.Game.Stages.Butterfly.Butterfly;

namespace Tavi.Game.Stages.Butterfly;

/// <summary>The six curves that a butterfly can fly, and the drawing of a random one.</summary>
public sealed class ButterflyMovementBehaviour : Component
{
    public float radius;
    public float radiusA, radiusB;
    public float rMajor, rMinor, dHypotrochoid;
    public float aLissajous, bLissajous, kx, ky;
    public float a, b, c, d, j, k;
    /// <summary>
    /// Shared by the butterfly curve and the sophisticated one, which both draw them afresh.
    /// </summary>
    public float factorX, factorY;

    private Butterfly butterfly = null!;

    public static float Choose(params float[] Args) => Rng.Pick(Args);

    /// <summary>Draws a curve and a speed, and sets the butterfly flying it about where it is.</summary>
    public void SelectRandomFlyBehaviour()
    {
        // The draw runs from 0 to 5, and 5 falls to the default branch.
        switch (Rng.Int(0, 6))
        {
            case 0:
                SetRandomFactors();
                Fly(MovementBehaviour.ButterflyCurve, EitherSign(0.25f, 0.4f));
                break;
            case 1:
                Fly(MovementBehaviour.Circular, EitherSign(0.5f, 2));
                setRandomCircular();
                break;
            case 2:
                // The speed is always positive here. The direction comes from the radii instead:
                // if just one of them is negative, the ellipse is flown the other way round.
                Fly(MovementBehaviour.Ellipse, Rng.Real(0.5f, 1.7f));
                setRandomEllipse();
                break;
            case 3:
                Fly(MovementBehaviour.Hypotrochoid, EitherSign(0.5f, 0.8f));
                setRandomHypotrochoid();
                break;
            case 4:
                Fly(MovementBehaviour.Lissajous, Rng.Real(0.1f, 0.25f));
                setRandomLissajous();
                break;
            default:
                Fly(MovementBehaviour.Sophisticated, Rng.Real(0.15f, 0.4f));
                SetRandomFactors();
                setRandomSophisticated();
                break;
        }
    }

    public Vec2 PointOf(MovementBehaviour curve, float angle, float offsetX, float offsetY) => curve switch
    {
        MovementBehaviour.Circular => CircularMovement(angle, offsetX, offsetY),
        MovementBehaviour.Ellipse => EllipseMovement(angle, offsetX, offsetY),
        MovementBehaviour.Hypotrochoid => HypotrochoidMovement(angle, offsetX, offsetY),
        MovementBehaviour.Lissajous => LissajousCurveMovement(angle, offsetX, offsetY),
        MovementBehaviour.Sophisticated => Sophisticated1MovementBehaviour(angle, offsetX, offsetY),
        _ => ButterflyCurveMovement(angle, offsetX, offsetY),
    };

    public Vec2 CircularMovement(float angle, float offsetX, float offsetY) =>
        new(offsetX + radius * Cos(angle), offsetY + radius * Sin(angle));

    public Vec2 EllipseMovement(float angle, float offsetX, float offsetY) =>
        new(offsetX + radiusA * Cos(angle), offsetY + radiusB * Sin(angle));

    public Vec2 HypotrochoidMovement(float angle, float offsetX, float offsetY)
    {
        // With rMajor 5, rMinor 2 and dHypotrochoid 1, arm is 3 and spin is 1.5 times the angle,
        // so angle 0 gives a point 4 to the right of the centre.
        var arm = rMajor - rMinor;
        var spin = arm / rMinor * angle;
        return new(
            offsetX + arm * Cos(angle) + dHypotrochoid * Cos(spin),
            offsetY + arm * Sin(angle) + dHypotrochoid * Sin(spin));
    }

    /// <summary>
    /// Angle 0 gives the centre itself. Whole kx and ky close the path after one full turn of the
    /// angle, and equal ones flatten it to a straight line.
    /// </summary>
    public Vec2 LissajousCurveMovement(float angle, float offsetX, float offsetY) =>
        new(offsetX + aLissajous * Sin(kx * angle), offsetY + bLissajous * Sin(ky * angle));

    /// <summary>
    /// The powers j and k must be whole numbers, because Pow of a negative cosine or sine with a
    /// fraction gives NaN.
    /// </summary>
    public Vec2 Sophisticated1MovementBehaviour(float angle, float offsetX, float offsetY) => new(
        offsetX + Cos(a * angle) - factorX * Pow(Cos(b * angle), j),
        offsetY + Sin(c * angle) - factorY * Pow(Sin(d * angle), k));

    public Vec2 ButterflyCurveMovement(float angle, float offsetX, float offsetY)
    {
        // The twelfth of the angle makes the path repeat only after twelve turns. At angle 0 reach
        // is e - 2, about 0.72, and the point lies straight above the centre by that times
        // factorY.
        var reach = Exp(Cos(angle)) - 2 * Cos(4 * angle) - Pow(Sin(angle / 12), 5);
        return new(offsetX + factorX * Sin(angle) * reach, offsetY + factorY * Cos(angle) * reach);
    }

    public void setRandomCircular() => radius = Rng.Real(2, 10);

    public void setRandomEllipse() => (radiusA, radiusB) = (EitherSign(2, 15), EitherSign(2, 9));

    public void setRandomHypotrochoid()
    {
        rMajor = Rng.Int(1, 10);
        (rMinor, dHypotrochoid) = (Rng.Real(1, rMajor - 1), Rng.Int(1, 8));
    }

    public void setRandomLissajous() =>
        (aLissajous, bLissajous, kx, ky) = (Rng.Int(1, 12), Rng.Int(1, 10), OneToSix(), OneToSix());

    public void setRandomSophisticated() =>
        (a, b, c, d, j, k) = (OneToSix(), OneToSix(), OneToSix(), OneToSix(), OneToSix(), OneToSix());

    protected override void Wake() => butterfly = Get<Butterfly>();

    private static float OneToSix() => Rng.Int(1, 7);

    /// <summary>
    /// Draws one value on each side of zero and keeps one of them. EitherSign(0.5f, 2) gives -2 to
    /// -0.5 or 0.5 to 2, so a speed is never close to a standstill.
    /// </summary>
    private static float EitherSign(float least, float most) => Choose(Rng.Real(-most, -least), Rng.Real(least, most));

    private void SetRandomFactors() => (factorX, factorY) = (Rng.Real(1, 4), Rng.Real(1, 4));

    /// <summary>
    /// The butterfly's present position becomes the centre of the curve, so a new draw also moves
    /// the centre.
    /// </summary>
    private void Fly(MovementBehaviour curve, float speed)
    {
        (butterfly.movementBehaviour, butterfly.speed, butterfly.move) = (curve, speed, true);
        (butterfly.offsetX, butterfly.offsetY) = Transform.XY;
    }
}
