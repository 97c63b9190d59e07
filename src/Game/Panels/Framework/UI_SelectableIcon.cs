namespace Undermaw;

/// <summary>An element that reacts to being selected or pointed at, usually by opening a tooltip.</summary>
public abstract class UI_SelectableIcon : UiComponent
{
    private UI_ControllerSupportSelectable? selection;

    public bool IsSelected => EventSystem.Selected == SceneObject;

    public abstract void OnSelect();

    public abstract void OnDeselect();

    protected override void Created()
    {
        selection = Get<UI_ControllerSupportSelectable>();
        if (selection == null)
            return;

        selection.onSelect += OnSelect;
        selection.onDeselect += OnDeselect;
    }

    protected override void Destroyed()
    {
        if (selection == null)
            return;

        selection.onSelect -= OnSelect;
        selection.onDeselect -= OnDeselect;
    }
}
