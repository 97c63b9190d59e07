/*
 * Turns a click into a hold. Started takes the button's click event away and leaves an empty one,
 * so a plain click no longer reaches the handlers; a press sets clicking, Tick runs the timer, and
 * Complete invokes the event that was taken. Letting go, leaving with the pointer, losing the
 * selection or scrolling too far clears clicking and so abandons the hold.
 */
namespace Undermaw;

/// <summary>Makes the button beside it act only after being held for a second: for what cannot be undone.</summary>
public sealed class UI_DelayedButtonClickAction : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>How far, in screen pixels, a list may carry the button before the press counts as scrolling.</summary>
    private const float ScrollTolerance = 30;

    public Image? progressBar;
    public CustomScrollRect? parentScrollRect;
    public AudioSource? buttonInputDelaySound;
    public AudioClip? buttonClickClip;
    public Timer clickTimer = new(1);

    private Button button = null!;
    private UiEvent baseEvent = null!;
    private Vector2? scrollRectBeginPoint;

    public bool clicking
    {
        // Setting this also starts or stops the hold sound, so every change of state must go
        // through the setter.
        get;
        private set
        {
            field = value;
            SoundHold(value);
        }
    }

    public void OnDown()
    {
        clickTimer.timer = 0;
        clicking = Require<Button>().IsInteractable;
    }

    public void OnUp()
    {
        // During a drag of the list the release is left to OnScrollRectEndDrag, which clears both
        // the start point and the hold.
        if (scrollRectBeginPoint == null)
            clicking = false;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.IsLeft)
            OnDown();
    }

    public void OnPointerUp(PointerEvent pointer) => OnUp();

    public void OnPointerExit(PointerEvent pointer) => clicking = false;

    protected override void Started()
    {
        button = Require<Button>();
        // Only handlers already in this event wait for the hold; whatever is added to
        // button.onClick later lands in the new event.
        baseEvent = button.onClick;
        button.onClick = new UiEvent();
        if (parentScrollRect == null)
            return;
        parentScrollRect.onBeginDrag += OnScrollRectBeginDrag;
        parentScrollRect.onEndDrag += OnScrollRectEndDrag;
    }

    protected override void Tick()
    {
        if (button.IsSelected && Input.First.Pressed("UISubmit"))
            OnDown();
        if (button.IsSelected && Input.First.Released("UISubmit"))
            OnUp();
        // Without a drag the distance is 0. During one, a button carried 30 pixels is still held,
        // and at 31 the hold ends.
        if (!button.IsSelected || Vector2.Distance(scrollRectBeginPoint ?? Position, Position) > ScrollTolerance)
            clicking = false;
        // Unscaled time lets the hold finish while the game's clock is slowed or stopped.
        if (clicking && clickTimer.Update(Clock.UnscaledDelta))
            Complete();
        progressBar.OrNull()?.fillAmount = clicking ? clickTimer.Ratio : 0;
    }

    protected override void Disabled() => OnScrollRectEndDrag();

    protected override void Destroyed()
    {
        if (parentScrollRect == null)
            return;
        parentScrollRect.onBeginDrag -= OnScrollRectBeginDrag;
        parentScrollRect.onEndDrag -= OnScrollRectEndDrag;
    }

    private void Complete()
    {
        // Cleared before the handlers run, so one hold acts once.
        clicking = false;
        SoundManager.PlayFX(buttonClickClip);
        baseEvent.Invoke();
    }

    private void OnScrollRectBeginDrag() => scrollRectBeginPoint = clicking ? Position : null;

    private void OnScrollRectEndDrag()
    {
        scrollRectBeginPoint = null;
        clicking = false;
    }

    private void SoundHold(bool isHeld)
    {
        if (buttonInputDelaySound == null || buttonInputDelaySound.IsPlaying == isHeld)
            return;
        buttonInputDelaySound.volume = SoundManager.FXVolume;
        if (isHeld)
            buttonInputDelaySound.Play();
        else
            buttonInputDelaySound.Stop();
    }
}
