/*
 * Hands each drag step to the base scroll view only while canDrag is set, then calls its own
 * delegate in either case. UI_DelayedButtonClickAction listens to the begin and end to tell
 * scrolling from holding.
 */
namespace Undermaw;

/// <summary>A scroll view that reports its drags, also while it is locked against them.</summary>
public sealed class CustomScrollRect : ScrollView
{
    public bool canDrag = true;
    public Action? onBeginDrag;
    public Action<PointerEvent>? onDrag;
    public Action? onEndDrag;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (canDrag)
            base.OnBeginDrag(pointer);
        onBeginDrag?.Invoke();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (canDrag)
            base.OnDrag(pointer);
        onDrag?.Invoke(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (canDrag)
            base.OnEndDrag(pointer);
        onEndDrag?.Invoke();
    }
}
