using Tavi.Game.Services;
using Tavi.Game.Shell;
using Tavi.Game.Toolkit;

namespace Tavi.Game.Furniture;

public sealed partial class StageSet
{
    /// <summary>The x-ray backdrop lies at the very back of the Front layer: what moves to that layer shows on it.</summary>
    public const int XRayOrder = -1000;

    public const string LensName = "Lens";

    private const float AhaDiameter = 104;
    private const float XRayReach = 12;

    public AhaController Aha { get; }

    /// <summary>Does nothing until the stage gives it <see cref="ToggleAha"/> or a handler of its own.</summary>
    public RoundButton AhaButton { get; }

    /// <summary>Enters or leaves the Aha mode and swaps the tray with it.</summary>
    public void ToggleAha()
    {
        Aha.Aha();
        Tray.ToggleButtons();
    }

    /// <summary>The frame closes in from beyond the screen. Its middle is clear, so no tint hides the subject.</summary>
    private static void AddLens(SceneObject hud)
    {
        var lens = hud.Add(LensName, UiRect.Filling(-2)).Scaled(1.25f).With(Tweens.Scale(1, 0.4f, Ease.CubicOut).ResetOnEnable());
        lens.Add("Frame", UiRect.Filling()).With(Hollow("hud/lens#frame", corner: 128, rim: 17));
        lens.Add("Rim", UiRect.Filling(9)).With(Hollow("hud/lens#rim", corner: 120, rim: 16));
        lens.Sorted(SortingLayer.GUIBack).Inactive();

        static UiImage Hollow(Sprite sprite, float corner, float rim) =>
            new() { Sprite = sprite, Slices = new(corner, rim), ReceivesPointer = false };
    }

    private AhaController AddAha(StageView view)
    {
        var hud = Canvas.Add(AhaController.ObjectName, UiRect.Filling());
        AddLens(hud);

        // The backdrop is always centred on the world's origin, and must reach the farthest bound from there.
        var (left, bottom, right, top) = view.Bounds.Grown(1);
        var reach = MathF.Max(MathF.Max(-left, right), MathF.Max(-bottom, top));
        return hud.Attach(new AhaController
        {
            cameraZoomOutValue = view.Size,
            cameraZoomInValue = view.AhaSize,
            cameraSecondZoomInValue = view.MagnifierSize,
            cameraSecondZoomOutValue = view.WideSize,
            ahaXRayBackground = hud.Add("X-Ray Backdrop").Sprite("hud/x-ray#backdrop", SortingLayer.Front, XRayOrder).Inactive(),
            ahaXRayBackgroundScale = Vec3.One * (reach / XRayReach),
        });
    }

    private RoundButton AddAhaButton()
    {
        var button = new RoundButton(Buttons, "Aha Button", ButtonFace.Aha, Anchor.BottomRight, new(-70, 80), AhaDiameter);
        button.Object.With(new AhaButtonLight(Aha, button.AsToggle()));
        return button;
    }
}
