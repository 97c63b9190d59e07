namespace Undermaw;

/// <summary>An on-screen button that holds an action down while a finger is on it, or while code sets it.</summary>
public sealed class TouchButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public string action = "";
    public int playerId;

    /// <summary>Off for a button that only code presses, such as the aim stick's own attack and interact.</summary>
    public bool followsPointer = true;

    /// <summary>Shown while it is held.</summary>
    public SceneObject? pressedLook;

    /// <summary>1 while held, 0 when not.</summary>
    public float value
    {
        get;
        set
        {
            field = value;
            if (action.Length > 0)
                Input.Player(playerId).SetVirtual(action, value);
            pressedLook.OrNull()?.SetActive(value != 0);
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (followsPointer && TouchController.IsLive(this))
            value = 1;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (followsPointer)
            value = 0;
    }

    protected override void Disabled()
    {
        if (value != 0)
            value = 0;
    }
}
