namespace Undermaw;

/// <summary>Mirrors the selection of the widget beside it into events that fire once for each change.</summary>
public class UI_ControllerSupportSelectable : Component, ISelectHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Whether leaving with the pointer deselects.</summary>
    public bool onExitDetected = true;
    public Action? onSelect;
    public Action? onDeselect;

    public bool Selected { get; private set; }

    public UiRect rectTransform => UiRect.Of(SceneObject);

    private bool HoldsSelection => EventSystem.Selected == SceneObject;

    private bool IsInteractable => Get<Selectable>().OrNull()?.IsInteractable == true;

    public void Select()
    {
        if (Selected || !IsInteractable)
            return;
        Selected = true;
        _Select();
        onSelect?.Invoke();
    }

    public void Deselect()
    {
        if (!Selected)
            return;
        Selected = false;
        _Deselect();
        onDeselect?.Invoke();
    }

    /// <summary>Applies the present look again, after it was changed from outside.</summary>
    public void UpdateButton()
    {
        if (Selected)
            _Select();
        else
            _Deselect();
    }

    public virtual void OnSelect() => Select();

    public virtual void OnDeselect() => Deselect();

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (IsInUse(pointer) && IsInteractable)
            EventSystem.Selected = SceneObject;
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        if (onExitDetected && IsInUse(pointer) && !IsLifted(pointer))
            GiveUpSelection();
    }

    protected virtual void _Select() { }

    protected virtual void _Deselect() { }

    protected override void Tick()
    {
        if (!HoldsSelection)
            Deselect();
    }

    protected override void Disabled() => GiveUpSelection();

    /// <summary>A list that the keys scroll under a resting mouse must not lose its selection to it.</summary>
    private static bool IsInUse(PointerEvent pointer) =>
        pointer.IsTouch || Input.First.LastDevice?.Kind == DeviceKind.Mouse;

    /// <summary>
    /// A finger that lifts leaves everything at once, though it never moved off: what it touched stays chosen, as a
    /// touch that asks for a second one shows what the second will use.
    /// </summary>
    private static bool IsLifted(PointerEvent pointer) => pointer.IsTouch && pointer.Over == null;

    private void GiveUpSelection()
    {
        Deselect();
        if (HoldsSelection)
            EventSystem.Selected = null;
    }
}
