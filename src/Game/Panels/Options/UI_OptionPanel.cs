namespace Undermaw;

/// <summary>The settings screen, on the title and in the game. Its controls store their own values.</summary>
public sealed partial class UI_OptionPanel : UI_BasicPanel
{
    private const int ZedoraCostume = 17;

    public required ScrollView scrollRect;
    public required UI_PanelControl keySettingControl;
    public required Selectable closeButton;
    public required Selectable zedoraScreenEffectOption;

    /// <summary>Rows for whoever tests the game, shown only in the test mode.</summary>
    public List<SceneObject> testModeOptions = [];

    private static bool HasMetZedora =>
        MyCostumesManager.Instance.GetCostumeAvailable(ZedoraCostume) != null
        || (GameManager.Exists && GameManager.Instance.zedoraHiddenBoss);

    public override void OpenPanel()
    {
        latestSelect = null;
        base.OpenPanel();
        scrollRect.SetShown(true);
        scrollRect.VerticalPosition = 1;
        zedoraScreenEffectOption.SetShown(HasMetZedora);
        var isTestMode = GameManager.Exists && GameManager.Instance.isTestMode;
        foreach (var row in testModeOptions)
            row.SetActive(isTestMode);
        UpdateKeyMapping();
    }

    public override void ClosePanel()
    {
        inputMapper.Stop();
        _IKM();
        keySettingControl.CloseIfOpen();
        base.ClosePanel();
    }

    /// <summary>The touch layout can only be edited over the running game.</summary>
    public void RequestTouchUICustom()
    {
        if (UIManager.Exists)
        {
            ClosePanel();
            UIManager.Instance.touchUICustomPanel.OrNull()?.OpenPanel();
        }
        else if (TitleUIManager.Exists)
        {
            TitleUIManager.Instance.OpenOKPopup(I._("UI_Popup_StartGame"), null);
        }
    }

    /// <summary>
    /// Asks first, starting on Cancel, since every setting would be lost. Either answer comes back to the reset row, where
    /// the list stood.
    /// </summary>
    public void RequestReset()
    {
        latestSelect = EventSystem.Selected;
        var question = I._("UI_Popup_ResetAllSettings");
        if (UIManager.Exists)
            UIManager.Instance.OpenNegativePopup_NoDelay(question, ResetAll, null);
        else if (TitleUIManager.Exists)
            TitleUIManager.Instance.OpenNegativePopup(question, ResetAll, null);
    }

    public void ResetAll()
    {
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.SetReset();
        SettingsManager.BasicReset();
        if (GameManager.Exists)
            GameManager.Instance.InitializeSettings();
        if (SoundManager.Exists)
            SoundManager.Instance.ResetAll();

        Input.First.Bindings.Reset();
        UpdateKeyMapping();
        Reread(scrollRect);
        ReturnControl();
        if (TouchControllerManager.Exists)
            Reread(TouchControllerManager.Instance);
        if (GameManager.Exists && GameManager.Instance.currentPlayer != null)
            GameManager.Instance.PlayerControllerUpdate();
    }

    /// <summary>Controls read their settings whenever they are switched on.</summary>
    private static void Reread(Component controls)
    {
        controls.SetShown(false);
        controls.SetShown(true);
    }
}
