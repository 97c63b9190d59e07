/*
 * Runs the title's canvas. Callers open popups through it, each spawned from its prefab under this
 * object with the shared button labels. Every frame, Tick shows the button that fits the sign-in
 * state, fades the menu in or out by whether the basic control has control, and then lets a cancel
 * press close the current control. LateTick notes whether a text field is taking the keys, which
 * the next frame's Tick reads.
 */
namespace Undermaw;

/// <summary>The title's canvas: its popups and panels, the sign-in buttons, and the cancel key.</summary>
public sealed class TitleUIManager : Singleton<TitleUIManager>
{
    public required UI_OKPopup okPopupUIPrefab;
    public required UI_OKCancelPopup okcancelPopupUIPrefab;
    public required UI_OKCancelPopup deletePopupUIPrefab;

    /// <summary>A question whose yes loses something: it starts on Cancel.</summary>
    public required UI_OKCancelPopup negativePopupUIPrefab;
    public required UI_OkCancel_InputFieldPopup inputFieldPopupUIPrefab;
    public required UI_Narration narration;
    public required UI_PanelControl optionPanel_Mobile;
    public UI_PanelControl? steamWorkshopPanel;
    public Text? versionText;
    public bool allowClosePanelWithESC = true;

    /// <summary>The menu, which gives way to any panel that opens over it.</summary>
    public required UiGroup buttons;
    public required UI_PanelControl titleBasicControl;

    /// <summary>Shown while signed out. The achievements button takes its place.</summary>
    public required SceneObject signInButton;
    public required SceneObject achievementsButton;

    /// <summary>Whether a field took the keys last frame: the cancel key that ends the typing closes nothing.</summary>
    private bool wasTyping;

    private static string OkLabel => I._("UI_Popup_ButtonOK");

    private static string CancelLabel => I._("UI_Popup_ButtonCancel");

    /// <summary>
    /// Each call spawns a new popup, so one opened while another is up does not reuse it. Both
    /// labels are looked up at the call, and so follow the current language.
    /// </summary>
    public void OpenPopup(string message, Action? accept, Action? decline = null) =>
        Scene.Spawn(okcancelPopupUIPrefab, SceneObject).OpenPanel(message, accept, decline, OkLabel, CancelLabel);

    public void OpenDeletePopup(string message, Action? accept, Action? decline = null) =>
        Scene.Spawn(deletePopupUIPrefab, SceneObject).OpenPanel(message, accept, decline, OkLabel, CancelLabel);

    public void OpenNegativePopup(string message, Action? accept, Action? decline = null) =>
        Scene.Spawn(negativePopupUIPrefab, SceneObject).OpenPanel(message, accept, decline, OkLabel, CancelLabel);

    public void OpenOKPopup(string message, Action? accept = null) =>
        Scene.Spawn(okPopupUIPrefab, SceneObject).OpenPanel(message, accept, OkLabel);

    public void OpenInputFieldPopup(string message, Action<string>? accept, Action? decline = null) =>
        Scene.Spawn(inputFieldPopupUIPrefab, SceneObject).OpenPanel(message, accept, decline, OkLabel, CancelLabel);

    /// <summary>
    /// Creates the group on the canvas the first time it is needed. The flag is inverted, since the
    /// group stores whether it blocks the pointer.
    /// </summary>
    public void MakeIgnoreMouse(bool ignore) => SceneObject.GetOrAdd<UiGroup>().blocksPointer = !ignore;

    public void OpenSettingPanel() => optionPanel_Mobile.OpenPanel();

    public void OpenSteamWorksShopPanel() => steamWorkshopPanel.OrNull()?.OpenPanel();

    public void LoginMobile() => GPGSManager.Instance.ManuallyLogInToGooglePlay();

    public void ShowAchievementUI() => GPGSManager.Instance.ShowAchievementUI();

    protected override void Created()
    {
        ReplaceInstance();
        GPGSManager.Instance.LogInToGooglePlay();
        if (versionText != null)
            versionText.text = $"V{Application.Version}";
    }

    protected override void Tick()
    {
        ShowSignInState(GPGSManager.Instance.IsConnected);
        ShowMenu(titleBasicControl.HasControl);
        // Either binding counts as cancel. A press in the frame after a field held the keys is
        // dropped, so leaving a field does not also close the panel around it.
        var cancels =
            allowClosePanelWithESC && !wasTyping && (Input.First.Pressed("UICancel") || Input.First.Pressed("Pause"));
        // Only the control that is current now is closed, and only if it allows it, so one press
        // closes at most one panel.
        if (
            cancels
            && MainEventSystem.Exists
            && MainEventSystem.Instance.CurrentControl().OrNull() is { canCloseUseESC: true } top
        )
            top.ClosePanel();
    }

    /// <summary>
    /// Taken after Tick, so that Tick compares against the frame before and not the one in
    /// progress.
    /// </summary>
    protected override void LateTick() => wasTyping = EventSystem.IsCapturingKeys;

    private void ShowSignInState(bool isSignedIn)
    {
        // The order matters: the achievements button is active before it takes the selection, and
        // the sign-in button is hidden only after losing it, so the selection never rests on a
        // hidden button.
        achievementsButton.SetActive(isSignedIn);
        if (isSignedIn && EventSystem.Selected == signInButton)
            EventSystem.Selected = achievementsButton;
        signInButton.SetActive(!isSignedIn);
    }

    private void ShowMenu(bool isShown)
    {
        const float FadeSpeed = 8;
        // At 8 a second, a full fade takes 1/8 of a second. Unscaled time keeps it going when the
        // game's time is slowed or stopped.
        buttons.alpha = Maths.MoveTowards(buttons.alpha, isShown ? 1 : 0, FadeSpeed * Clock.UnscaledDelta);
        // Switches at once and does not wait for the fade, so a menu that is still fading out
        // takes no clicks.
        buttons.blocksPointer = isShown;
        // Coming back from a panel then selects the button that opened it.
        if (isShown && EventSystem.Selected != null && EventSystem.Selected.IsWithin(buttons.SceneObject))
            titleBasicControl.latestSelect = EventSystem.Selected;
    }
}
