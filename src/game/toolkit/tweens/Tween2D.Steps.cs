/*
 * Animates position, local scale, angle or opacity. RecordEverything finds the renderer and notes
 * the starting values; TweenStep then eases the progress and passes it to the step for the current
 * Target, which blends from start to target and writes the result. Before writing, the steps for
 * position, size and angle compare what they find with what they last wrote, and add the
 * difference to an offset that Compromise carries along. A start must therefore be recorded before
 * the first step, or the object's own placement would count as an outside change.
 */
namespace Tavi.Game.Toolkit;

// Reading and writing the animated property.
public sealed partial class Tween2D
{
    private Renderer? renderer;
    private Vec2 startingPosition, startingSize;
    private float startingAngle, startingOpacity;

    // What the last step wrote, and the sum of what others have changed since.
    private Vec2 lastPosition, lastSize, offsetPosition, offsetSize;
    private float lastAngle, offsetAngle;

    public bool HasRenderer => renderer is not null;
    public bool UsesRectTransform => Transform is UiRect;

    public float CurrentAlpha
    {
        // With neither FadesChildren nor a renderer this reads 0, and a write is dropped.
        get => FadesChildren ? Object.Opacity : renderer?.Alpha ?? 0;
        private set
        {
            if (FadesChildren) Object.Opacity = value;
            else renderer?.Alpha = value;
        }
    }

    private Vec2 Place
    {
        get => Transform is UiRect rect ? rect.AnchoredPosition : Transform.XY;
        set
        {
            if (Transform is UiRect rect) rect.AnchoredPosition = value;
            else Transform.XY = value;
        }
    }

    private void TweenStep(float progress)
    {
        var eased = ApplyEasing(progress);
        // TargetType.Value has no case, so such a run writes no property.
        switch (Target)
        {
            case TargetType.X: StepPosition(eased, TargetX, null); break;
            case TargetType.Y: StepPosition(eased, null, TargetY); break;
            case TargetType.Position: StepPosition(eased, TargetPosition.X, TargetPosition.Y); break;
            case TargetType.Width: StepSize(eased, TargetWidth, null); break;
            case TargetType.Height: StepSize(eased, null, TargetHeight); break;
            case TargetType.Size: StepSize(eased, TargetSize.X, TargetSize.Y); break;
            case TargetType.Angle: StepAngle(eased); break;
            // Opacity keeps no offset, so Compromise acts on it just as Enforce does.
            case TargetType.Opacity: CurrentAlpha = Blend(eased, startingOpacity, TargetOpacity, 0); break;
        }
    }

    private void StepPosition(float eased, float? x, float? y)
    {
        var present = Place;
        // With start 0 and an absolute target of 20, a step at 0.5 writes 10. If something then
        // moves the object to 13, the offset becomes 3, and a step at 0.6 writes 15 under
        // Compromise but 12 under Enforce.
        offsetPosition += present - lastPosition;
        Place = lastPosition = Blend(eased, present, startingPosition, x, y, offsetPosition);
    }

    private void StepSize(float eased, float? width, float? height)
    {
        var present = Transform.LocalScale;
        offsetSize += present.XY - lastSize;
        lastSize = Blend(eased, present, startingSize, width, height, offsetSize);
        // The tween is flat, so the depth scale is put back as it was read.
        Transform.LocalScale = lastSize.WithZ(present.Z);
    }

    private void StepAngle(float eased)
    {
        // Angles read back wrapped; a plain difference would pile up whole turns until the sum lost its precision.
        offsetAngle += Maths.Turn(lastAngle, Transform.Angle);
        Transform.Angle = lastAngle = Blend(eased, startingAngle, TargetAngle, offsetAngle);
    }

    /// <summary>An axis without a target keeps its present value.</summary>
    private Vec2 Blend(float eased, Vec2 present, Vec2 start, float? x, float? y, Vec2 offset) => new(
        x is null ? present.X : Blend(eased, start.X, x.Value, offset.X),
        y is null ? present.Y : Blend(eased, start.Y, y.Value, offset.Y));

    /// <summary>
    /// From 10 with a target of 30, an eased value of 0.5 gives 20 when absolute (10 + 0.5 * 20)
    /// and 25 when relative (10 + 0.5 * 30).
    /// </summary>
    private float Blend(float eased, float start, float target, float offset) =>
        start + eased * ApplyReference(start, target) + (Concurrency == TweenConcurrency.Compromise ? offset : 0);

    private float ApplyReference(float start, float target) => Reference switch
    {
        TweenMode.Absolute => target - start,
        TweenMode.Relative => target,
        _ => 0,
    };

    private void ResetOffsets() => (offsetPosition, offsetSize, offsetAngle) = (default, default, 0);

    private void RecordEverything()
    {
        // Must come before the opacity is recorded, which reads this renderer. A sprite renderer
        // is preferred to other kinds.
        renderer = Find<SpriteRenderer>() ?? Find<Renderer>();
        ResetOffsets();
        RecordStart(TargetType.Position);
        RecordStart(TargetType.Size);
        RecordStart(TargetType.Angle);
        RecordStart(TargetType.Opacity);
    }

    private void RecordStart(TargetType property)
    {
        switch (property)
        {
            case TargetType.X or TargetType.Y or TargetType.Position:
                // The last written value is set too, so that the first step finds no outside
                // change. Offsets already gathered stay until ResetOffsets.
                startingPosition = lastPosition = Place;
                break;
            case TargetType.Width or TargetType.Height or TargetType.Size:
                startingSize = lastSize = Transform.LocalScale;
                break;
            case TargetType.Angle:
                startingAngle = lastAngle = Transform.Angle;
                break;
            case TargetType.Opacity:
                startingOpacity = CurrentAlpha;
                break;
        }
    }

    private void RecordTarget()
    {
        switch (Target)
        {
            case TargetType.X or TargetType.Y or TargetType.Position:
                (TargetX, TargetY) = TargetPosition = Place;
                break;
            case TargetType.Width or TargetType.Height or TargetType.Size:
                (TargetWidth, TargetHeight) = TargetSize = Transform.LocalScale;
                break;
            case TargetType.Angle:
                TargetAngle = Transform.Angle;
                break;
            // Without this condition, an object that has nothing to fade would have its target
            // overwritten with 0.
            case TargetType.Opacity when HasRenderer || FadesChildren:
                TargetOpacity = CurrentAlpha;
                break;
        }
    }
}
