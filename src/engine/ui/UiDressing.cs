namespace Tavi.Engine;

/// <summary>Chainable ways to make an object on a canvas into a UI element.</summary>
public static class UiDressing
{
    /// <summary>A picture that stops fingers.</summary>
    public static SceneObject Image(this SceneObject target, Sprite sprite) => target.With(new UiImage { Sprite = sprite });

    /// <summary>A picture that fingers pass through.</summary>
    public static SceneObject Ornament(this SceneObject target, Sprite sprite) =>
        target.With(new UiImage { Sprite = sprite, ReceivesPointer = false });

    /// <summary>Like <see cref="Dressing.Rig"/>, but of ornaments, which are ordered, clipped and squashed as UI.</summary>
    public static SceneObject OrnamentRig(this SceneObject target, string group)
    {
        Dressing.Assemble(target, Art.Part(group), Sprite.Named(group).Resolution, (part, sprite) => part.Ornament(sprite));
        return target;
    }

    /// <summary>A picture stretched to the rectangle, with corners of that size left as drawn.</summary>
    public static SceneObject Panel(this SceneObject target, Sprite sprite, float corner) =>
        target.With(new UiImage { Sprite = sprite, Slices = new(corner) });

    public static SceneObject Fill(this SceneObject target, Color color) => target.With(new UiImage { Color = color });

    /// <summary>Stops fingers and costs nothing to draw.</summary>
    public static SceneObject HitArea(this SceneObject target) => target.Fill(Color.Clear);

    public static SceneObject Text(this SceneObject target, string text, float size, Color color, Vec2? align = null) =>
        target.With(new UiText { Text = text, Size = size, Color = color, Align = align ?? Anchor.Center });

    public static SceneObject Button(this SceneObject target, Action? clicked = null)
    {
        target.Attach(new UiButton()).Clicked += clicked;
        return target;
    }

    public static SceneObject Group(this SceneObject target, out UiGroup group, bool visible = true)
    {
        target.With(new UiGroup(), out group);
        group.SetVisible(visible);
        return target;
    }

    /// <summary>Gives it a rounded fill, inset by a margin, that grows with the slider's value.</summary>
    public static SceneObject Slider(this SceneObject target, Sprite fill, float corner, out UiSlider slider, float margin = 0)
    {
        var bar = target.Add("Track", UiRect.Filling(margin)).Add("Fill", UiRect.Filling()).Panel(fill, corner);
        return target.With(new UiSlider { Fill = bar.Rect }, out slider);
    }

    /// <summary>Makes it a scroll view and hands back the content, as wide as the view, to be filled.</summary>
    public static SceneObject Scrolling(this SceneObject target, float contentHeight, out SceneObject content)
    {
        var hung = new UiRect { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopRight, Pivot = Anchor.Top };
        hung.ExtraSize = new(0, contentHeight);
        content = target.Add("Content", hung);
        return target.HitArea().With(new UiScrollView { Content = hung });
    }
}
