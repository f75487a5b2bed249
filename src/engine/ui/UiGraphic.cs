using System.Numerics;

namespace Tavi.Engine;

/// <summary>Something drawn in a UI rectangle, which a finger can land on.</summary>
public abstract class UiGraphic : Renderer
{
    private static readonly PerRun<Roster<UiGraphic>> Live = new(() => new());

    protected UiGraphic() => SortingLayer = SortingLayer.GUI;

    /// <summary>Whether it stops a finger, seen or not.</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>Its rectangle in the object's own space.</summary>
    public virtual Rect Area => Transform is UiRect rect ? rect.Area : default;

    public sealed override Rect Bounds => Reach.Transformed(ToWorld);

    /// <summary>What it may draw on in its own space, which can stick out of <see cref="Area"/>.</summary>
    private protected virtual Rect Reach => Area;

    internal static Roster<UiGraphic> AllLive => Live.Value;
    internal int PlaceInTree { get; set; }
    internal override DrawOrder DrawOrder => new(SortingLayer, Order, 0, 0, PlaceInTree);

    internal bool IsUnder(Vec2 world)
    {
        if (!ReceivesPointer || Transform.Matrix.GetDeterminant() == 0 || !Area.Contains(Transform.ToLocal(world))) return false;
        return UiGroup.LetsPointerHit(Object) && Object.FindAbove<UiScrollView>()?.Window.Contains(world) != false;
    }

    protected internal sealed override int? ContentStamp
    {
        get
        {
            if (Look is not { } look) return null;
            return HashCode.Combine(look, ToWorld, Object.FindAbove<UiScrollView>()?.Window);
        }
    }

    protected internal override bool CanBeCut => !IsTurned || CutsWhenTurned;

    internal override bool IsTurned => ToWorld is not { M12: 0, M21: 0 };

    /// <summary>Whether it draws only sprites, which come out the same under a clip however they are turned.</summary>
    private protected virtual bool CutsWhenTurned => false;

    /// <summary>What the kind shows, as <see cref="ContentStamp"/> is for any renderer.</summary>
    private protected virtual int? Look => null;

    protected internal sealed override void Draw(Painter painter, Color tint)
    {
        var toWorld = ToWorld;
        var unclipped = painter.Canvas.Save();
        if (Object.FindAbove<UiScrollView>() is { } view)
        {
            painter.Place(Matrix3x2.Identity);
            painter.Canvas.ClipRect(view.Window.ToSkia());
        }
        Draw(painter, toWorld, tint);
        painter.Canvas.RestoreToCount(unclipped);
    }

    private protected abstract void Draw(Painter painter, in Matrix3x2 toWorld, Color tint);

    private Matrix3x2 ToWorld =>
        Object.FindAbove<UiButton>() is { IsSquashed: true } button ? Transform.Matrix * button.Squashing : Transform.Matrix;

    private protected override void Joined()
    {
        base.Joined();
        AllLive.Add(this);
    }

    private protected override void Left()
    {
        base.Left();
        AllLive.Remove(this);
    }
}
