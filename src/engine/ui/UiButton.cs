using System.Numerics;

namespace Tavi.Engine;

/// <summary>Reports clicks on its object's graphics and those below it, and squashes them under the finger.</summary>
public sealed class UiButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float Stiffness = 700, Damping = 22, Rest = 0.002f;

    private static readonly Vec2 FullSquash = new(-0.06f, -0.16f);

    [NotCopied] private int fingers;
    [NotCopied] private float squash, squashSpeed;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether its picture loses its colours while it is not interactable.</summary>
    public bool GreysOut { get; set; } = true;

    /// <summary>Shown instead of the image's own picture while a finger is down.</summary>
    public Sprite? PressedSprite { get; set; }

    public UiImage Image => Get<UiImage>();

    /// <summary>Whether a click would be reported now.</summary>
    public bool Answers => IsRunning && Interactable && UiGroup.LetsAnswer(Object);

    public bool IsPressed => fingers > 0 && Answers;

    internal bool IsSquashed => squash != 0;

    /// <summary>Applied in the drawing only, which leaves the transform to tweens and the touch area where it was.</summary>
    internal Matrix3x2 Squashing
    {
        get
        {
            var (scale, centre) = (Vec2.One + FullSquash * squash, Transform.XY);
            return Matrix3x2.CreateScale(scale.X, scale.Y, new Vector2(centre.X, centre.Y));
        }
    }

    void IPointerDownHandler.PointerDown(PointerEvent pointer) => fingers++;

    void IPointerUpHandler.PointerUp(PointerEvent pointer) => fingers = Math.Max(0, fingers - 1);

    void IPointerClickHandler.PointerClick(PointerEvent pointer)
    {
        if (!Answers) return;
        // A tap too quick for the spring to follow must still be seen.
        squash = MathF.Max(squash, 1);
        foreach (var handler in Delegate.EnumerateInvocationList(Clicked)) Log.Guard(handler, this);
    }

    private protected override void Left()
    {
        (fingers, squash, squashSpeed) = (0, 0, 0);
        if (Find<UiImage>() is { } image) image.StandIn = null;
    }

    private protected override void Simulate()
    {
        var seconds = MathF.Min(Clock.UnscaledDelta, Clock.FrameTime);
        var target = IsPressed ? 1 : 0;
        squashSpeed += ((target - squash) * Stiffness - squashSpeed * Damping) * seconds;
        squash += squashSpeed * seconds;
        if (MathF.Abs(target - squash) < Rest && MathF.Abs(squashSpeed) * seconds < Rest) (squash, squashSpeed) = (target, 0);

        if (Find<UiImage>() is { } image)
            image.StandIn = !Interactable && GreysOut ? image.Sprite?.Greyed : IsPressed ? PressedSprite : null;
    }
}
