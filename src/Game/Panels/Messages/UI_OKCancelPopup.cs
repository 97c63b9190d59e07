/*
 * Asks a question and runs exactly one of two callbacks when it closes. The long OpenPanel
 * overload fills in the words and callbacks, OK only records the choice, and ClosePanel reads that
 * record, so OK has to come before it.
 */
namespace Undermaw;

/// <summary>A question. Only its OK button accepts; every other way of closing it declines.</summary>
public sealed class UI_OKCancelPopup : UI_BasicPanel
{
    public required Text messageText;
    public required Text okButtonText;
    public required Text cancelButtonText;
    public SceneObject? touchCloseArea;

    private bool isOKButtonClicked;

    public event Action? AcceptEvent;
    public event Action? CancelEvent;

    public void OpenPanel(string message, Action? acceptDelegate, Action? declineDelegate, string accept, string cancel)
    {
        OpenPanel();
        messageText.text = message;
        okButtonText.text = accept;
        cancelButtonText.text = cancel;
        AcceptEvent += acceptDelegate;
        CancelEvent += declineDelegate;
        touchCloseArea.OrNull()?.SetActive(true);
    }

    public void OK() => isOKButtonClicked = true;

    public override void ClosePanel()
    {
        base.ClosePanel();
        var answer = isOKButtonClicked ? AcceptEvent : CancelEvent;
        // Both events are emptied before the call, so an answer that leads back into ClosePanel
        // finds nothing to run.
        AcceptEvent = CancelEvent = null;
        SceneObject.Destroy();
        answer?.Invoke();
    }
}
