namespace Undermaw.Engine;

/// <summary>One press of a button or finger, from down to up. It ends as a click, a drag and drop, or nothing.</summary>
internal sealed class PointerPress
{
    /// <summary>How far the pointer must travel, in interface units, before a press becomes a drag.</summary>
    private const float DragThreshold = 2.5f;

    private readonly Vector2 origin;
    private readonly SceneObject? clickTarget;
    private readonly SceneObject? dragTarget;
    private bool isDragging;

    public PointerPress(PointerEvent pointer)
    {
        origin = pointer.Position;
        clickTarget = Handlers.Find<IPointerClickHandler>(pointer.Over);
        dragTarget = pointer.IsLeft
            ? Handlers.Find<IDragHandler>(pointer.Over, handler => handler.WantsDrag(pointer))
            : null;
        Pressed = Handlers.Find<IPointerDownHandler>(pointer.Over);
        if (Pressed == null)
            Pressed = Handlers.Find<IPointerUpHandler>(pointer.Over);
        IsTaken = Pressed != null || clickTarget != null || dragTarget != null;
    }

    public SceneObject? Pressed { get; private set; }

    /// <summary>Whether it went down on something that answers it: a button, an icon, a list to drag.</summary>
    public bool IsTaken { get; }

    public void Begin(PointerEvent pointer) =>
        Handlers.Send<IPointerDownHandler>(Pressed, handler => handler.OnPointerDown(Describe(pointer)));

    public void Move(PointerEvent pointer)
    {
        if (dragTarget == null || pointer.Delta == Vector2.Zero)
            return;
        if (!isDragging && Vector2.Distance(origin, pointer.Position) >= DragThreshold * Canvas.ScreenScale)
            BeginDrag(pointer);
        if (isDragging)
            Handlers.Send<IDragHandler>(dragTarget, handler => handler.OnDrag(Describe(pointer)));
    }

    public void End(PointerEvent pointer)
    {
        var described = Describe(pointer);
        Release(described);
        if (isDragging)
        {
            Handlers.Send<IDropHandler>(
                Handlers.Find<IDropHandler>(pointer.Over),
                handler => handler.OnDrop(described)
            );
            Handlers.Send<IDragHandler>(dragTarget, handler => handler.OnEndDrag(described));
        }
        else if (Handlers.Find<IPointerClickHandler>(pointer.Over) == clickTarget)
        {
            Handlers.Send<IPointerClickHandler>(clickTarget, handler => handler.OnPointerClick(described));
        }
    }

    private void BeginDrag(PointerEvent pointer)
    {
        isDragging = true;
        Handlers.Send<IDragHandler>(dragTarget, handler => handler.OnBeginDrag(Describe(pointer)));

        // A button in a list lets go once the list starts to scroll.
        if (Pressed != dragTarget)
            Release(Describe(pointer));
    }

    private void Release(PointerEvent pointer)
    {
        var released = Pressed;
        Pressed = null;
        Handlers.Send<IPointerUpHandler>(released, handler => handler.OnPointerUp(pointer));
    }

    private PointerEvent Describe(PointerEvent pointer) =>
        pointer with
        {
            PressPosition = origin,
            Dragged = isDragging ? dragTarget : null,
        };
}
