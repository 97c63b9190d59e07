namespace Undermaw.Engine;

/// <summary>A check box, or one of the radio buttons or tabs of a <see cref="ToggleGroup"/>.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? checkmark;

    public UiEvent<bool> onValueChanged = new();

    [Data]
    private bool isOn;

    /// <summary>Setting it raises <see cref="onValueChanged"/> when the value changes.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The nearest group above the toggle.</summary>
    public ToggleGroup? Group => SceneObject.GetInParent<ToggleGroup>();

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsLeft)
            Flip();
    }

    public virtual void OnSubmit()
    {
        FlashPressed();
        Flip();
    }

    protected override void Refresh()
    {
        base.Refresh();
        if (checkmark != null)
            checkmark.SetActive(isOn);
    }

    private void Flip()
    {
        var group = Group;
        if (!IsInteractable || (isOn && group != null && !group.allowNone))
            return;
        EventSystem.WidgetUsed.Invoke(this);
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        var group = Group;
        if (value && group != null)
        {
            foreach (var other in group.Toggles.Where(other => other != this).ToArray())
                other.Set(false, notify);
        }
        if (notify)
            onValueChanged.Invoke(value);
    }
}
