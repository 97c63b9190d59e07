namespace Undermaw.Engine;

/// <summary>
/// A rectangle of the interface, placed within the nearest rectangle above it. The object stands at the pivot, and
/// moving the object moves the rectangle.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 at;
    private bool isLive;

    // Where the last placement left the object. Any difference is a move made from outside.
    private Vector2 placedAt;
    private SceneObject? placedUnder;

    // The room given by the parent's layout, measured from the parent's lower left corner.
    private LayoutGroup? slotOwner;
    private Vector2 slotCorner;
    private Vector2 slotSize;

    [Data]
    public UiAnchor Anchor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The pivot's offset from the anchor, y up. A layout on the parent overrules it.</summary>
    [Data]
    public Vector2 At
    {
        get
        {
            AdoptOutsideMove();
            return at;
        }
        set => Change(ref at, value);
    }

    /// <summary>The size asked for, which a stretched axis ignores. <see cref="Area"/> has the outcome.</summary>
    [Data]
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A margin taken off the parent before anchoring.</summary>
    [Data]
    public Edges Inset
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>From (0, 0) at the lower left to (1, 1). Unset, it matches the anchor.</summary>
    [Data]
    public Vector2? Pivot
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Replaces the named anchor's lower left corner, as a fraction of the parent.</summary>
    [Data]
    public Vector2? AnchorMin
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Replaces the named anchor's upper right corner, as a fraction of the parent.</summary>
    [Data]
    public Vector2? AnchorMax
    {
        get;
        set => Change(ref field, value);
    }

    public float Width
    {
        get => ActualSize.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => ActualSize.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Area
    {
        get
        {
            var size = ActualSize;
            var corner = -ActualPivot * size;
            return new Rect(corner, corner + size);
        }
    }

    /// <summary>The upright box around the rectangle; on a screen canvas, in screen pixels.</summary>
    public Rect WorldArea => Area.BoundsUnder(SceneObject.LocalToWorld);

    public Vector2 ActualPivot => Pivot ?? Anchor.Span().Center;

    private Rect Span => new(AnchorMin ?? Anchor.Span().Min, AnchorMax ?? Anchor.Span().Max);

    private bool HasSlot => slotOwner != null && slotOwner.IsEnabled && slotOwner.SceneObject == SceneObject.Parent;

    private UiRect? ParentRect
    {
        get
        {
            for (var above = SceneObject.Parent; above != null; above = above.Parent)
            {
                var rect = above.Get<UiRect>();
                if (rect != null)
                    return rect;
            }
            return null;
        }
    }

    private Vector2 ActualSize
    {
        get
        {
            if (HasSlot)
                return slotSize;
            var span = Span.Size;
            var parent = span == Vector2.Zero ? null : ParentRect;
            if (parent == null)
                return Size;
            var stretched = Vector2.Max(Vector2.Zero, parent.Area.Inside(Inset).Size * span);
            return new Vector2(span.X == 0 ? Size.X : stretched.X, span.Y == 0 ? Size.Y : stretched.Y);
        }
    }

    /// <summary>The object's rectangle. One that has none is given one that fills its parent.</summary>
    public static UiRect Of(SceneObject owner)
    {
        var rect = owner.Get<UiRect>();
        return rect != null ? rect : owner.Add(new UiRect { Anchor = UiAnchor.Stretch });
    }

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(SceneObject.LocalToWorld, out var toLocal)
        && Area.Contains(Vector2.Transform(worldPoint, toLocal));

    /// <summary>Where a point lies in the rectangle, from (0, 0) at the lower left to (1, 1); not clamped.</summary>
    public Vector2 FractionAt(Vector2 worldPoint)
    {
        var area = Area;
        var offset = SceneObject.InverseTransformPoint(worldPoint) - area.Min;
        return new Vector2(Maths.Ratio(offset.X, area.Width), Maths.Ratio(offset.Y, area.Height));
    }

    /// <summary>Runs the layouts and fitters of this rectangle and all below it now, not at the end of the frame.</summary>
    public void RebuildLayout() => LayoutPass.Run(SceneObject);

    protected override void Created()
    {
        isLive = true;
        Place();
    }

    internal void AssignSlot(LayoutGroup owner, UiAxis axis, float start, float length)
    {
        slotOwner = owner;
        slotCorner = slotCorner.With(axis, start);
        slotSize = slotSize.With(axis, length);
    }

    /// <summary>Anchors one axis between two fractions of the parent.</summary>
    internal void SpanAlong(UiAxis axis, float from, float to)
    {
        AnchorMin = Span.Min.With(axis, from);
        AnchorMax = Span.Max.With(axis, to);
    }

    internal void LeaveSlot() => slotOwner = null;

    internal void Place()
    {
        AdoptOutsideMove();
        var parent = ParentRect;
        if (parent == null && SceneObject.Get<Canvas>() != null)
            return;
        placedAt =
            parent != null && HasSlot
                ? parent.Area.Min + slotCorner + slotSize * ActualPivot
                : AnchorPoint(parent) + at;
        placedUnder = SceneObject.Parent;
        if (SceneObject.LocalPosition != placedAt)
            SceneObject.LocalPosition = placedAt;
    }

    private Vector2 AnchorPoint(UiRect? parent) =>
        parent == null ? Vector2.Zero : parent.Area.Inside(Inset).PointAt(Span.PointAt(ActualPivot));

    private void AdoptOutsideMove()
    {
        if (!isLive || SceneObject.LocalPosition == placedAt)
            return;
        var position = SceneObject.LocalPosition;
        var isSameParent = placedUnder != null && placedUnder == SceneObject.Parent;
        at = isSameParent ? at + position - placedAt : position - AnchorPoint(ParentRect);
        placedAt = position;
    }

    private void Change<T>(ref T member, T value)
    {
        AdoptOutsideMove();
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        member = value;
        if (isLive)
            PlaceTree(SceneObject);
    }

    private static void PlaceTree(SceneObject root)
    {
        var rect = root.Get<UiRect>();
        if (rect != null && rect.isLive)
            rect.Place();
        for (var i = 0; i < root.Children.Count; i++)
            PlaceTree(root.Children[i]);
    }
}
