namespace Undermaw.Engine;

/// <summary>
/// A renderer's place in the picture: that of its outermost group, then of the next group, then its own. A renderer set on
/// a layer above a group's keeps its own place and light, so that a spark or a number on a creature stays a spark.
/// </summary>
internal readonly struct DrawOrder : IComparable<DrawOrder>
{
    private readonly Rank outer;
    private readonly Rank inner;
    private readonly Rank own;

    public DrawOrder(Renderer renderer)
    {
        Renderer = renderer;
        outer = inner = own = new Rank(renderer.sortingLayer, renderer.sortingOrder, renderer.Serial);
        var group = SortingGroup.Around(renderer.SceneObject);
        for (
            ;
            group != null && group.sortingLayer >= renderer.sortingLayer;
            group = SortingGroup.Around(group.SceneObject.Parent)
        )
            (inner, outer) = (outer, new Rank(group.sortingLayer, group.sortingOrder, group.Serial));
    }

    public Renderer Renderer { get; }

    public Exposure Exposure =>
        outer.Layer switch
        {
            SortingLayer.Sky or SortingLayer.Effects or SortingLayer.Interface => Exposure.None,
            SortingLayer.Default or SortingLayer.Front => Exposure.Soft,
            _ => Exposure.Full,
        };

    public int CompareTo(DrawOrder other) =>
        outer != other.outer ? outer.CompareTo(other.outer)
        : inner != other.inner ? inner.CompareTo(other.inner)
        : own.CompareTo(other.own);

    private readonly record struct Rank(SortingLayer Layer, int Order, long Serial)
    {
        public int CompareTo(Rank other) =>
            Layer != other.Layer ? Layer - other.Layer
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Serial.CompareTo(other.Serial);
    }
}
