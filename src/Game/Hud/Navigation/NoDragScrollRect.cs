namespace Undermaw;

/// <summary>A scroll view that only fingers can drag. The mouse has the wheel, and drags the items in it.</summary>
public sealed class NoDragScrollRect : ScrollView
{
    private bool isItemDragged;

    private bool CanDrag => UI_Cursor.UsesTouch && !isItemDragged;

    /// <summary>Holds the view still while something in it is being dragged.</summary>
    public void SetDrag(bool set) => isItemDragged = set;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (CanDrag)
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (CanDrag)
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (CanDrag)
            base.OnEndDrag(pointer);
    }
}
