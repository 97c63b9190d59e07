namespace Undermaw.Engine;

/// <summary>A widget that acts on a left click, or on submit while it is selected.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent onClick = new();

    /// <summary>Acts as if clicked, unless the button is locked.</summary>
    public void Press()
    {
        if (!IsInteractable)
            return;
        EventSystem.WidgetUsed.Invoke(this);
        onClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsLeft)
            Press();
    }

    public virtual void OnSubmit()
    {
        FlashPressed();
        Press();
    }
}
