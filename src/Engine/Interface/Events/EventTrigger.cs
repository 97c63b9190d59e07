/*
 * Passes pointer, selection and cancel calls on to bindable events, while its component is
 * running. Its presence also makes the object solid to HitTest, even without a graphic. Searches
 * for a down, up, click or cancel handler stop here, so ancestors miss those events even when
 * nothing is bound.
 */
namespace Undermaw.Engine;

/// <summary>Lets content bind handlers to the pointer and selection events of any interface object.</summary>
public sealed class EventTrigger
    : UiComponent,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        ISelectHandler,
        ICancelHandler
{
    public UiEvent<PointerEvent> onEnter = new();
    public UiEvent<PointerEvent> onExit = new();
    public UiEvent<PointerEvent> onDown = new();
    public UiEvent<PointerEvent> onUp = new();
    public UiEvent<PointerEvent> onClick = new();
    public UiEvent<PointerEvent> onRightClick = new();
    public UiEvent onSelect = new();
    public UiEvent onDeselect = new();
    public UiEvent onCancel = new();

    public void OnPointerEnter(PointerEvent pointer) => onEnter.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => onExit.Invoke(pointer);

    public void OnPointerDown(PointerEvent pointer) => onDown.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => onUp.Invoke(pointer);

    /// <summary>
    /// A finger reports the left button, so a tap raises onClick and never onRightClick.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer) => (pointer.IsLeft ? onClick : onRightClick).Invoke(pointer);

    public void OnSelect() => onSelect.Invoke();

    public void OnDeselect() => onDeselect.Invoke();

    public void OnCancel() => onCancel.Invoke();
}
