namespace Undermaw.Engine;

/// <summary>A window on a larger rectangle, moved by dragging, the wheel, its bars and the selection.</summary>
public class ScrollView : UiComponent, IDragHandler, IScrollHandler
{
    /// <summary>The share of a fling's speed that is left after a second.</summary>
    private const float Glide = 0.02f;

    private const float RestSpeed = 2;

    /// <summary>The share of each frame's movement in a fling's speed; the rest is the frames before.</summary>
    private const float FlingResponse = 0.4f;

    /// <summary>What scrolls. Its parent is the viewport, and clips it.</summary>
    public required UiRect content;

    public bool horizontal;
    public bool vertical = true;
    public Scrollbar? horizontalBar;
    public Scrollbar? verticalBar;

    /// <summary>Units for one notch of the wheel.</summary>
    public float wheelStep = 16;

    /// <summary>Brings a widget into sight when keys, a pad or code select it.</summary>
    public bool followsSelection = true;

    public UiEvent<Vector2> onValueChanged = new();

    private bool isSetUp;
    private bool isDragging;
    private Vector2 dragged;
    private Vector2 reported;
    private SceneObject? followed;

    public UiRect Viewport => UiRect.Of(content.SceneObject.Parent!);

    /// <summary>The speed of a fling, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>From (0, 0) with the lower left corner in sight to (1, 1) with the upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var hidden = Viewport.Area.Min - ContentArea.Min;
            return new Vector2(Maths.InverseLerp(0, Slack.X, hidden.X), Maths.InverseLerp(0, Slack.Y, hidden.Y));
        }
        set
        {
            content.RebuildLayout();
            Velocity = Vector2.Zero;
            ScrollBy(Viewport.Area.Min - value * Slack - ContentArea.Min);
        }
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private Rect ContentArea =>
        content.Area.BoundsUnder(
            Matrix3x2.CreateScale(content.SceneObject.LocalScale)
                * Matrix3x2.CreateTranslation(content.SceneObject.LocalPosition)
        );

    private Vector2 Slack => Vector2.Max(Vector2.Zero, ContentArea.Size - Viewport.Area.Size);

    /// <summary>Moves the content by so many units, as far as its edges allow.</summary>
    public void ScrollBy(Vector2 shift) =>
        content.At += new Vector2(Allowed(shift.X, UiAxis.Horizontal), Allowed(shift.Y, UiAxis.Vertical));

    /// <summary>Scrolls just far enough to bring a rectangle of the content into sight.</summary>
    public void ScrollTo(UiRect item)
    {
        content.RebuildLayout();
        if (!Matrix3x2.Invert(Viewport.SceneObject.LocalToWorld, out var toViewport))
            return;
        var area = item.Area.BoundsUnder(item.SceneObject.LocalToWorld * toViewport);
        var view = Viewport.Area;
        Velocity = Vector2.Zero;
        ScrollBy(Vector2.Max(Vector2.Zero, view.Min - area.Min) + Vector2.Min(Vector2.Zero, view.Max - area.Max));
    }

    public virtual bool WantsDrag(PointerEvent pointer) => true;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        isDragging = true;
        Velocity = Vector2.Zero;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!isDragging)
            return;
        var space = Viewport.SceneObject;
        var shift =
            space.InverseTransformPoint(pointer.Position)
            - space.InverseTransformPoint(pointer.Position - pointer.Delta);
        dragged += shift;
        ScrollBy(shift);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => isDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        Velocity = Vector2.Zero;
        ScrollBy((vertical ? Vector2.Down : Vector2.Right) * pointer.Scroll * wheelStep);
    }

    internal bool Scrolls(UiAxis axis) => axis == UiAxis.Horizontal ? horizontal : vertical;

    protected override void Refresh()
    {
        if (!isSetUp)
            SetUp();
        Coast(Clock.UnscaledDelta);
        FollowSelection();

        var position = NormalizedPosition;
        ShowOn(horizontalBar, UiAxis.Horizontal, position);
        ShowOn(verticalBar, UiAxis.Vertical, position);
        if (position != reported)
            onValueChanged.Invoke(reported = position);
    }

    private void SetUp()
    {
        isSetUp = true;
        if (Viewport.SceneObject.Get<Clip>() == null)
            Viewport.SceneObject.Add<Clip>();
        if (horizontalBar != null)
            horizontalBar.onValueChanged.Add(value => HorizontalPosition = value);
        if (verticalBar != null)
            verticalBar.onValueChanged.Add(value => VerticalPosition = value);
    }

    private void Coast(float delta)
    {
        if (isDragging)
            Velocity = Vector2.Lerp(Velocity, dragged / delta, FlingResponse);
        else
            Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero : Velocity * MathF.Pow(Glide, delta);
        dragged = Vector2.Zero;

        // Also at rest, which pulls back content that has shrunk.
        ScrollBy(isDragging ? Vector2.Zero : Velocity * delta);
    }

    private void FollowSelection()
    {
        var selected = EventSystem.Selected;
        if (selected == followed)
            return;
        followed = selected;
        if (followsSelection && !EventSystem.WasSelectedByPointer && Handlers.IsWithin(selected, content.SceneObject))
            ScrollTo(UiRect.Of(selected!));
    }

    private float Allowed(float shift, UiAxis axis)
    {
        if (!Scrolls(axis))
            return 0;
        var (view, area) = (Viewport.Area, ContentArea);
        var least = (view.Max - area.Max).On(axis);
        var most = (view.Min - area.Min).On(axis);
        // Content that fits rests on the side of its pivot.
        return least > most ? Maths.Lerp(most, least, content.ActualPivot.On(axis)) : Maths.Clamp(shift, least, most);
    }

    private void ShowOn(Scrollbar? bar, UiAxis axis, Vector2 position)
    {
        if (bar == null)
            return;
        bar.SceneObject.SetActive(Slack.On(axis) > 0);
        bar.direction = axis;
        bar.HandleSize = Maths.Ratio(Viewport.Area.Size.On(axis), ContentArea.Size.On(axis));
        bar.Value = position.On(axis);
    }
}
