namespace Undermaw.Engine;

/// <summary>Can be dragged with the left button or a finger.</summary>
public interface IDragHandler
{
    /// <summary>
    /// Asked when a press begins. Declining passes the drag on to the next handler up the tree, or leaves the press a
    /// click however far the pointer wanders.
    /// </summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}
