namespace Undermaw.Engine;

/// <summary>A widget that can hold the selection, shows its state, and hands the selection on to its neighbours.</summary>
public class Selectable
    : UiComponent,
        ISelectHandler,
        IMoveHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    /// <summary>How long a submit shows the pressed look, in seconds.</summary>
    private const float SubmitFlash = 0.1f;

    public bool interactable = true;

    public Navigation navigation;
    public Selectable? up;
    public Selectable? down;
    public Selectable? left;
    public Selectable? right;

    /// <summary>What shows the state; by default the graphic on the same object.</summary>
    public Graphic? targetGraphic;

    /// <summary>A label that takes the disabled colour while the widget is locked.</summary>
    public Graphic? caption;

    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? disabledSprite;
    public Color normalColor = Color.White;
    public Color highlightedColor = Color.White;
    public Color pressedColor = new(0.8f, 0.8f, 0.8f);
    public Color disabledColor = new(0.55f, 0.55f, 0.55f);

    /// <summary>An object shown only while the widget is selected or pointed at.</summary>
    public SceneObject? highlight;

    private float flashLeft;

    /// <summary>False when this or a group above it is locked.</summary>
    public bool IsInteractable => interactable && UiGroup.Nearest(SceneObject, group => !group.interactable) == null;

    public bool IsSelected => EventSystem.Selected == SceneObject;
    public bool IsHovered => EventSystem.IsHovered(SceneObject);
    public bool IsPressed => flashLeft > 0 || EventSystem.IsPressed(SceneObject);

    internal bool CanBeSelected => navigation != Navigation.None && IsRunning && IsInteractable;

    public void Select() => EventSystem.Selected = SceneObject;

    public Selectable? FindNeighbour(UiDirection direction)
    {
        var named = direction switch
        {
            UiDirection.Left => left,
            UiDirection.Right => right,
            UiDirection.Up => up,
            _ => down,
        };
        if (named != null && named.IsRunning && named.IsInteractable)
            return named;
        var alongOnly = direction.Axis() == UiAxis.Horizontal ? Navigation.Horizontal : Navigation.Vertical;
        return navigation == Navigation.Automatic || navigation == alongOnly
            ? NeighbourSearch.Find(this, direction)
            : null;
    }

    public virtual void OnMove(UiDirection direction)
    {
        var neighbour = FindNeighbour(direction);
        if (neighbour != null)
            neighbour.Select();
    }

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }

    public virtual void OnPointerEnter(PointerEvent pointer) { }

    public virtual void OnPointerExit(PointerEvent pointer) { }

    public virtual void OnPointerDown(PointerEvent pointer) { }

    public virtual void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Shows the pressed look for a moment, for a press that came from a key or a pad.</summary>
    protected void FlashPressed() => flashLeft = SubmitFlash;

    protected override void Refresh()
    {
        flashLeft -= Clock.UnscaledDelta;
        // Where hovering selects, a list that opens under a pointer at rest must not show two choices.
        var showsHover = !EventSystem.IsNavigating && !(EventSystem.HoverSelects && CanBeSelected);
        var isHighlighted = IsSelected || (IsHovered && showsHover);
        if (highlight != null)
            highlight.SetActive(isHighlighted && IsInteractable);
        if (caption != null)
            caption.StateTint = IsInteractable ? Color.White : disabledColor;

        if (!IsInteractable)
            Show(disabledColor, disabledSprite);
        else if (IsPressed)
            Show(pressedColor, pressedSprite ?? highlightedSprite);
        else if (isHighlighted)
            Show(highlightedColor, highlightedSprite);
        else
            Show(normalColor, null);
    }

    private void Show(Color tint, Sprite? sprite)
    {
        var graphic = targetGraphic != null ? targetGraphic : SceneObject.Get<Graphic>();
        if (graphic == null)
            return;
        graphic.StateTint = tint;
        if (graphic is Image image)
            image.StateSprite = sprite;
    }
}
