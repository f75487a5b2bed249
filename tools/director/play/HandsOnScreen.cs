using Tavi.Game.Furniture;

namespace Tavi.Director;

/// <summary>
/// The hinting hands as the window shows them: drawn, clear enough to see, their fingertip on the screen and not
/// under a menu's shade. It reads only what is drawn and where, never what a scene means by it.
/// </summary>
internal sealed class HandsOnScreen
{
    /// <summary>A fainter hand is fading in or out, and shows nothing yet.</summary>
    private const float ClearOpacity = 0.3f;

    /// <summary>A plain fill over at least this share of the view is a menu's shade.</summary>
    private const float ShadeShare = 0.5f;

    private const int FramesBetweenSearches = 15;

    private readonly List<Renderer> hands = [], fills = [];
    private Scene? searchedIn;
    private int searchedAt = int.MinValue;

    /// <summary>Each hand that can be seen now, with its fingertip in screen pixels.</summary>
    public List<(Renderer Hand, Vec2 Tip)> Read()
    {
        var seen = new List<(Renderer, Vec2)>();
        if (Camera.FindMain() is not { } camera) return seen;
        Search();
        var screen = Rect.FromCorner(Vec2.Zero, Screen.Size);
        foreach (var hand in hands)
        {
            if (!IsDrawn(hand, camera, out var opacity) || opacity < ClearOpacity) continue;
            var (tip, onScreen) = (hand.Transform.XY, camera.WorldToScreen(hand.Transform.XY));
            if (screen.Contains(onScreen) && !IsShaded(hand, tip, camera)) seen.Add((hand, onScreen));
        }
        return seen;
    }

    /// <summary>Hands come and go with their scenes, so the drawn things are looked through again now and then.</summary>
    private void Search()
    {
        if (Scenes.Active == searchedIn && Clock.Frame - searchedAt < FramesBetweenSearches) return;
        (searchedIn, searchedAt) = (Scenes.Active, Clock.Frame);
        hands.Clear();
        fills.Clear();
        foreach (var drawn in Scenes.FindAll<Renderer>())
        {
            if (drawn is SpriteRenderer { Sprite.Path: Hint.Hand } or UiImage { Sprite.Path: Hint.Hand }) hands.Add(drawn);
            else if (drawn is UiImage { Sprite: null, Slices: null }) fills.Add(drawn);
        }
    }

    private bool IsShaded(Renderer hand, Vec2 tip, Camera camera)
    {
        var view = camera.View;
        foreach (var fill in fills)
        {
            if (!IsDrawn(fill, camera, out var opacity) || opacity < ClearOpacity || !IsOver(fill, hand)) continue;
            var bounds = fill.Bounds;
            if (bounds.Contains(tip) && bounds.Width * bounds.Height >= ShadeShare * view.Width * view.Height) return true;
        }
        return false;
    }

    /// <summary>As the painter chooses what to draw.</summary>
    private static bool IsDrawn(Renderer drawn, Camera camera, out float opacity)
    {
        var owner = drawn.Object;
        opacity = drawn.Alpha * owner.WorldOpacity;
        return drawn.IsRunning && camera.Sees.Has(owner.Layer) && drawn.Bounds.Overlaps(camera.View)
            && (owner.Scene == camera.Object.Scene || owner.Scene == Scenes.Persistent);
    }

    // Among equals the order in the tree decides, which is not worth guessing: such a fill is taken to lie below.
    private static bool IsOver(Renderer top, Renderer below) =>
        top.SortingLayer != below.SortingLayer ? top.SortingLayer > below.SortingLayer : top.Order > below.Order;
}
