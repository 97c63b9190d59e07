namespace Undermaw;

/// <summary>A button that a finger must press twice within a quarter of a second; a pad or a mouse presses it once.</summary>
public sealed class DoubleTouchButton_Mobile : Component, IPointerDownHandler
{
    private const float DoubleTouchSeconds = 0.25f;

    public Button button = null!;

    /// <summary>What the button did as the template set it.</summary>
    public UiEvent baseEvent = new();
    public bool doubleTouchCheck;
    public Timer doubleTouchTimer = new(DoubleTouchSeconds);

    /// <summary>A pad's press, or a mouse's click: neither slips as a finger does.</summary>
    public void OnClick_PadController()
    {
        if (!UI_Cursor.UsesTouch)
            baseEvent.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!UI_Cursor.UsesTouch)
            return;
        if (doubleTouchCheck)
        {
            baseEvent.Invoke();
            doubleTouchCheck = false;
            return;
        }
        doubleTouchCheck = true;
        doubleTouchTimer.SetTimer(0);
    }

    protected override void Created() => button = Require<Button>();

    protected override void Started()
    {
        baseEvent = button.onClick;
        button.onClick = new UiEvent();
        button.onClick.Add(OnClick_PadController);
    }

    protected override void Tick()
    {
        if (doubleTouchCheck && doubleTouchTimer.Update(Clock.UnscaledDelta))
            doubleTouchCheck = false;
    }
}
