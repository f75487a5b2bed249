namespace Tavi.Engine;

/// <summary>A renderer's place in the picture; the greater one is drawn later.</summary>
internal readonly record struct DrawOrder(SortingLayer Layer, int Order, float Z, long Batch, long Number)
    : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other) =>
        Layer != other.Layer ? Layer - other.Layer
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Z != other.Z ? other.Z.CompareTo(Z)
        : Batch != other.Batch ? Batch.CompareTo(other.Batch)
        : Number.CompareTo(other.Number);
}
