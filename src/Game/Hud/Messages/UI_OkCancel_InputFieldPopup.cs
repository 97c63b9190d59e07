/*
 * Asks one question and passes the typed answer to a callback. OpenPanel adds its handlers to the
 * buttons and ClosePanel destroys the object, so an instance serves a single opening; calling
 * OpenPanel twice would stack a second set of handlers.
 */
namespace Undermaw;

/// <summary>A question that is answered by typing. It destroys itself when it closes.</summary>
public sealed class UI_OkCancel_InputFieldPopup : UI_BasicPanel
{
    public required Text messageText;
    public required Button okButton;
    public required Button cancelButton;
    public required Text okButtonText;
    public required Text cancelButtonText;
    public required TextInput inputField;

    public void OpenPanel(
        string message,
        Action<string>? acceptDelegate,
        Action? declineDelegate,
        string accept,
        string cancel
    )
    {
        OpenPanel();
        messageText.text = message;
        okButtonText.text = accept;
        cancelButtonText.text = cancel;
        // The field is read when the button is clicked, not now, so the delegate receives the
        // finished text.
        okButton.onClick.Add(() => acceptDelegate?.Invoke(inputField.Value));
        okButton.onClick.Add(ClosePanel);
        if (declineDelegate != null)
            cancelButton.onClick.Add(declineDelegate);
        inputField.BeginEditing();
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        SceneObject.Destroy();
    }
}
