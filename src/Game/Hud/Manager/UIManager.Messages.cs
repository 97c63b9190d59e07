namespace Undermaw;

public sealed partial class UIManager
{
    private const string OKKey = "UI_Popup_ButtonOK";
    private const string CancelKey = "UI_Popup_ButtonCancel";
    private static readonly Color NarrationColor = new(1, 0.92156863f, 0.015686275f);

    public required UI_Narration narrationText;
    public required UI_StageNameText stageNameText;
    public required UI_GetItemPopup getItemPopup;
    public required UI_ActivateSetPopup activateSetPopup;
    public required UI_ItemUnlockNarration ItemUnlockNarration;
    public required UI_TurbulentLabel turbulentPanel;

    private UI_OKPopup? okPopupInstantiated;

    /// <summary>The latest question with two buttons.</summary>
    public UI_OKCancelPopup? popupInstantiated { get; private set; }

    public UI_OkCancel_InputFieldPopup? inputFieldPopupInstantiated { get; private set; }

    /// <summary>Whether the latest question still waits for its answer.</summary>
    public bool IsPopupInstantiated => popupInstantiated != null;

    private bool IsQuestionOpen => IsOpen(popupInstantiated) || IsOpen(okPopupInstantiated);

    public void Narration(string spoken, float time) => Narration(spoken, time, NarrationColor);

    public void Narration(string spoken, float time, Color color) => narrationText.Open(spoken, time, color);

    /// <summary>A line said as the screen is covered, which is read in full once the cover has gone.</summary>
    public void NarrationAfterCover(string spoken, float time) =>
        narrationText.Open(spoken, time, NarrationColor, afterCover: true);

    /// <summary>
    /// Opens a card of advice once the cover over the screen has gone, so that the card and the cover's words are
    /// never drawn over each other.
    /// </summary>
    public void OpenCardAfterCover(int index) => Run(CardAfterCover(index));

    private IEnumerable<Wait> CardAfterCover(int index)
    {
        yield return Wait.Until(() => !ScreenFader.IsFading);
        firstTutorialPopup.OrNull()?.Open(index);
    }

    public void OpenOKPopup(string message, Action? acceptDelegate = null)
    {
        var askerTakesTalkKeys = AskerTakesTalkKeys;
        okPopupInstantiated = Scene.Spawn(Resources.Load<UI_OKPopup>("UI/Ok_Popup"), SceneObject);
        okPopupInstantiated.takesTalkKeys |= askerTakesTalkKeys;
        okPopupInstantiated.OpenPanel(message, acceptDelegate, I._(OKKey));
    }

    public void OpenPopup(string message, Action? acceptDelegate, Action? declineDelegate = null) =>
        Ask(Resources.Load<UI_OKCancelPopup>("UI/OKCancel_Popup"), message, acceptDelegate, declineDelegate);

    /// <summary>A question whose OK button has to be held.</summary>
    public void OpenNegativePopup(string message, Action? acceptDelegate, Action? declineDelegate = null) =>
        Ask(Resources.Load<UI_OKCancelPopup>("UI/NegativeOKCancelPopup"), message, acceptDelegate, declineDelegate);

    public void OpenNegativePopup_NoDelay(string message, Action? acceptDelegate, Action? declineDelegate = null) =>
        Ask(
            Resources.Load<UI_OKCancelPopup>("UI/NegativeOKCancelPopup_NoDelay"),
            message,
            acceptDelegate,
            declineDelegate
        );

    public void OpenImportantPopup(string message, Action? acceptDelegate, Action? declineDelegate = null) =>
        Ask(Resources.Load<UI_OKCancelPopup>("UI/ImportantOkCancelPopup"), message, acceptDelegate, declineDelegate);

    public void OpenInputFieldPopup(string message, Action<string>? acceptDelegate, Action? declineDelegate = null)
    {
        var template = Resources.Load<UI_OkCancel_InputFieldPopup>("UI/OkCancel_InputField_Popup");
        inputFieldPopupInstantiated = Scene.Spawn(template, SceneObject);
        inputFieldPopupInstantiated.OpenPanel(message, acceptDelegate, declineDelegate, I._(OKKey), I._(CancelKey));
    }

    /// <summary>
    /// Whether the screen that asks is read like a talk. Its question then answers to the same keys, so that the key
    /// which chose a plan also builds it.
    /// </summary>
    private static bool AskerTakesTalkKeys =>
        MainEventSystem.Exists
        && MainEventSystem.Instance.CurrentControl() is var asker
        && asker != null
        && asker.takesTalkKeys;

    private void Ask(UI_OKCancelPopup template, string message, Action? accept, Action? decline)
    {
        var askerTakesTalkKeys = AskerTakesTalkKeys;
        popupInstantiated = Scene.Spawn(template, SceneObject);
        popupInstantiated.takesTalkKeys |= askerTakesTalkKeys;
        popupInstantiated.OpenPanel(message, accept, decline, I._(OKKey), I._(CancelKey));
    }
}
