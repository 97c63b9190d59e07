namespace Undermaw;

/// <summary>A notice with one button. However it closes, it runs its action and destroys itself.</summary>
public sealed class UI_OKPopup : UI_BasicPanel
{
    public required Text messageText;
    public required Text okButtonText;

    public event Action? AcceptEvent;

    public void OpenPanel(string message, Action? acceptDelegate, string accept)
    {
        OpenPanel();
        messageText.text = message;
        okButtonText.text = accept;
        AcceptEvent += acceptDelegate;
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        var answer = AcceptEvent;
        AcceptEvent = null;
        SceneObject.Destroy();
        answer?.Invoke();
    }
}
