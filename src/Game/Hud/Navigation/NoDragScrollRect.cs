namespace Undermaw;

/// <summary>
/// A scroll view that only fingers can drag. The mouse has the wheel and the bar, and a click that wanders a little
/// stays a click on the row under it.
/// </summary>
public sealed class NoDragScrollRect : ScrollView
{
    private bool isItemDragged;

    /// <summary>Holds the view still while something in it is being dragged.</summary>
    public void SetDrag(bool set) => isItemDragged = set;

    public override bool WantsDrag(PointerEvent pointer) => CanDrag(pointer);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (CanDrag(pointer))
            base.OnBeginDrag(pointer);
    }

    // The end of a drag always reaches the base, so that one held still midway still ends.
    public override void OnDrag(PointerEvent pointer)
    {
        if (CanDrag(pointer))
            base.OnDrag(pointer);
    }

    private bool CanDrag(PointerEvent pointer) => (pointer.IsTouch || UI_Cursor.UsesTouch) && !isItemDragged;
}
