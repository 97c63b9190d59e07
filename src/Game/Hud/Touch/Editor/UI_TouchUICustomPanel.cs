/*
 * Runs the editor in which the player arranges the touch controls. OpenPanel locks the pause
 * panel, fits the work area to the live one and loads the stored layout into the buttons, sliders
 * and toggles, which then hold the edits. Tick fades the forbidden zones and marks the controls
 * that stand wrongly. ClosePanel writes the values to Preferences first and only then has
 * TouchControllerManager take them over, since the manager reads them back from there.
 * ClosePanel_IgnoreChanges reloads the stored values instead, and both ways out unlock the pause
 * panel.
 */
namespace Undermaw;

/// <summary>
/// Lets the player arrange the touch controls: drag each, change its touch size, set the transparency, choose the
/// floating or the fixed move stick, and switch the stick jump and the jump button's dash. Nothing is stored before a
/// close that finds the layout sound: no two controls overlapping, none on a forbidden zone.
/// </summary>
public sealed partial class UI_TouchUICustomPanel : UI_BasicPanel
{
    private const float PreviewSeconds = 3;
    /// <summary>
    /// Alpha per second: at 10 the zones vanish in 0.1 s, at ShowZoneSpeed 5 they appear in 0.2 s.
    /// </summary>
    private const float HideZoneSpeed = 10;
    private const float ShowZoneSpeed = 5;
    private const float PreviewFadeSpeed = 8;
    private const float MessageSeconds = 1;

    /// <summary>The work area, as wide as the live controls' area.</summary>
    public required UiRect unlimitedSizeAreaRectTransform;
    public List<TouchUICustomButton> buttons = [];

    /// <summary>Forbidden zones in the work area's own units.</summary>
    public List<UiRect> errorZones_Unlimited = [];

    /// <summary>Forbidden zones that stand in the 16:9 middle, shifted by the work area's left edge.</summary>
    public List<UiRect> errorZones_Limited = [];
    public required SceneObject selectButtonText;
    public required SceneObject selectButtonOptionFrame;
    public List<UiRect> selectButtonOptions = [];
    public required Slider radiusSlider;
    public required Text radiusRatioText;
    public required Slider alphaSlider;
    public required Text alphaText;
    public List<UiGroup> alphaCanvasGroups = [];
    /// <summary>
    /// The value that ClosePanel stores; SetAlpha keeps it equal to what the preview groups show.
    /// </summary>
    public float curCanvasAlpha = 1;
    public required Slider inputDistanceSlider;
    public required Text inputDistanceText;
    /// <summary>
    /// The height of the first guide is what ClosePanel stores as the stick-jump distance, so these
    /// are more than decoration.
    /// </summary>
    public List<UiRect> inputDistancePreview_Guides = [];
    public List<UiGroup> inputDistancePreview_CanvsGroups = [];
    /// <summary>
    /// While it runs, the distance preview is shown; setting Ratio to 1 makes it run out at once,
    /// which lets FadePreview hide the preview.
    /// </summary>
    public Timer inputDistancePreviewTimer = new(PreviewSeconds, resetOnTime: false, activeOnce: false);

    /// <summary>On for the floating move stick, off for the fixed one.</summary>
    public required Toggle fixedMoveToggleButton;
    public required SceneObject moveStickTouchArea;
    public required TouchUICustomButton moveStick;
    public required TouchUICustomButton fixedMoveStick;
    public List<SceneObject> moveStickErrorZones = [];
    public List<SceneObject> fixedMoveStickErrorZones = [];
    public required Toggle moveStickJumpToggleButton;
    /// <summary>
    /// Index into selectButtonOptions of the option that SetJumpDistanceOption gives to both sticks
    /// or takes from them.
    /// </summary>
    public int jumpInputOptionIndex;
    public required Toggle jumpButtonDashToggleButton;
    public required UiGroup limitedErrorZoneCanvasGroup;
    public required UiGroup unlimitedErrorZoneCanvasGroup;
    /// <summary>
    /// The wanted state of the zones; errorZoneAlpha is the present one, which Tick moves towards
    /// it.
    /// </summary>
    public bool isHideErrorZone = true;
    public float errorZoneAlpha;
    public AudioClip? buttonClickClip;
    public SceneObject? resetSaveButton;
    public TouchUICustomButton? curSelectedButton;
    public UiRect? fullSizeRectTransform;

    /// <summary>
    /// Without the screen size, so the options stored under it are shared by all sizes. The stick
    /// mode has a key of its own, outside this prefix.
    /// </summary>
    private static string BaseKey => TouchControllerManager.LayoutKeyBase;

    public override void OpenPanel()
    {
        if (ScreenFader.IsFading)
        {
            Refuse("UI_TouchLayout_NotNow");
            return;
        }
        // With no hero the comparison with true fails, so the panel may open where nobody can be
        // in battle.
        if (Party.Hero.OrNull()?._creature.IsOnBattle == true)
        {
            Refuse("UI_TouchLayout_InBattle");
            return;
        }
        // Both refusals return before this lock, so a refused opening leaves pausing as it was.
        UIManager.Instance.pausePanel.CloseIfOpen();
        UIManager.Instance.canOpenPausePanel = false;
        base.OpenPanel();
        // Comes before LoadPosition, so that the buttons are placed in an area that already has
        // the live width.
        FitWorkArea();
        isHideErrorZone = true;
        errorZoneAlpha = limitedErrorZoneCanvasGroup.alpha = unlimitedErrorZoneCanvasGroup.alpha = 0;
        ReadOptions();
        foreach (var button in buttons)
            button.LoadPosition(false);
        curSelectedButton.OrNull()?.Inactivate();
        curSelectedButton = null;
        resetSaveButton.OrNull()?.SetActive(GameManager.Exists && GameManager.Instance.isTestMode);
    }

    /// <summary>Stores the layout and puts it on the live controls; refused while it is not sound.</summary>
    public override void ClosePanel()
    {
        // A panel that was never opened has not read the stored options, so storing its widgets
        // here would overwrite the player's settings.
        if (!opened)
        {
            base.ClosePanel();
            return;
        }
        // Checked before the first write: one faulty control keeps the whole layout unsaved and
        // the panel open.
        if (buttons.Exists(button => button.GetError()))
        {
            UIManager.Instance.Narration(I._("UI_TouchLayout_CantSave"), MessageSeconds);
            return;
        }
        Preferences.Set(BaseKey + TouchControllerManager.CanvasAlphaKey, curCanvasAlpha);
        // With no guide in the list the slider's own value is stored.
        var distance =
            inputDistancePreview_Guides.Count > 0 ? inputDistancePreview_Guides[0].At.Y : inputDistanceSlider.Value;
        Preferences.Set(BaseKey + TouchControllerManager.JumpDistanceKey, distance);
        // The key means fixed while the toggle means floating, so the values are turned round: on
        // stores 0, off stores 1.
        Preferences.Set(DeviceSettings.DPadFixedPosition.Key, fixedMoveToggleButton.IsOn ? 0 : 1);
        Preferences.Set(BaseKey + TouchControllerManager.MoveStickJumpKey, moveStickJumpToggleButton.IsOn ? 1 : 0);
        Preferences.Set(BaseKey + TouchControllerManager.JumpButtonDashKey, jumpButtonDashToggleButton.IsOn ? 1 : 0);
        foreach (var button in buttons)
            button.SavePosition();
        Preferences.Flush();
        if (TouchControllerManager.Exists)
        {
            // UpdateUIPosition reads Preferences, so it must follow the writes above. It returns
            // early on a manager that is not initialized and does not cover the stick mode, so the
            // mode and both flags are also set directly.
            var manager = TouchControllerManager.Instance;
            manager.UpdateUIPosition();
            manager.ChangeDPadOption(Preferences.GetInt(DeviceSettings.DPadFixedPosition.Key, 0) == 1);
            manager.isMoveStickJumpActive = moveStickJumpToggleButton.IsOn;
            manager.isJumpButtonDashActive = jumpButtonDashToggleButton.IsOn;
        }
        UIManager.Instance.canOpenPausePanel = true;
        SoundManager.PlayFX(buttonClickClip, 1);
        SetCurSelectedButton(null);
        base.ClosePanel();
    }

    /// <summary>Leaves without storing, after going back to what is stored.</summary>
    public void ClosePanel_IgnoreChanges()
    {
        _CancelChanges();
        UIManager.Instance.canOpenPausePanel = true;
        SetCurSelectedButton(null);
        base.ClosePanel();
    }

    public void CancelChanges()
    {
        SoundManager.PlayFX(buttonClickClip, 1);
        _CancelChanges();
    }

    /// <summary>
    /// Plays no sound and leaves the panel open, so that the cancel button and
    /// ClosePanel_IgnoreChanges can share it.
    /// </summary>
    public void _CancelChanges()
    {
        foreach (var button in buttons)
            button.LoadPosition(false);
        curSelectedButton.OrNull()?.Inactivate();
        ReadOptions();
        curSelectedButton = null;
        isHideErrorZone = true;
    }

    /// <summary>Puts every control and option back as the game first had them; stored only by a later close.</summary>
    public void ResetButtonPosition()
    {
        SoundManager.PlayFX(buttonClickClip, 1);
        curSelectedButton.OrNull()?.Inactivate();
        curSelectedButton = null;
        // True asks for the first layout's places, false, as used on opening and cancelling, for
        // the stored ones.
        foreach (var button in buttons)
            button.LoadPosition(true);
        alphaSlider.Value = TouchControllerManager.DefaultCanvasAlpha;
        // Called besides setting the slider, so that the groups and curCanvasAlpha follow even if
        // the slider already stood at this value.
        SetAlpha(TouchControllerManager.DefaultCanvasAlpha);
        inputDistanceSlider.Value = TouchControllerManager.DefaultJumpDistance;
        // Set after the slider, so that the preview ends up run out whatever the slider's handler
        // did to the timer.
        inputDistancePreviewTimer.Ratio = 1;
        fixedMoveToggleButton.IsOn = true;
        moveStickJumpToggleButton.IsOn = true;
        jumpButtonDashToggleButton.IsOn = true;
        isHideErrorZone = true;
    }

    public void ResetSelectedButton() => SetCurSelectedButton(null);

    public void ResetCheatButton()
    {
        if (TouchControllerManager.Exists)
            TouchControllerManager.Instance.ResetCheat();
    }

    /// <summary>
    /// Null only clears the selection. The old button is inactivated and all options are hidden
    /// first, so options of two controls never mix.
    /// </summary>
    public void SetCurSelectedButton(TouchUICustomButton? button)
    {
        curSelectedButton.OrNull()?.Inactivate();
        foreach (var option in selectButtonOptions)
            option.SceneObject.SetActive(false);
        curSelectedButton = button;
        if (button == null)
            return;
        button.Activate();
        radiusSlider.Value = button.touchRadiusRatio;
        // Called directly because a slider that already has this value need not report a change,
        // for instance when two controls share the ratio 1.5.
        OnValueChanged_Radius(button.touchRadiusRatio);
        foreach (var index in button.optionList)
        {
            // An index outside the option list is skipped rather than thrown on.
            if (index >= 0 && index < selectButtonOptions.Count)
                selectButtonOptions[index].SceneObject.SetActive(true);
        }
    }

    public void BeginDrag() => isHideErrorZone = false;

    public void EndDrag() => isHideErrorZone = true;

    protected override void Created()
    {
        // Without a manager fullSizeRectTransform stays null, so its users must allow for that.
        if (TouchControllerManager.Exists)
            fullSizeRectTransform = UiRect.Of(TouchControllerManager.Instance.canvasGroup.SceneObject);
        foreach (var button in buttons)
            button.parent = this;
        radiusSlider.onValueChanged.Add(OnValueChanged_Radius);
        alphaSlider.onValueChanged.Add(OnValueChanged_Alpha);
        inputDistanceSlider.onValueChanged.Add(OnValueChanged_InputDistance);
        fixedMoveToggleButton.onValueChanged.Add(OnValueChanged_Toggle_FixedMoveStick);
        moveStickJumpToggleButton.onValueChanged.Add(OnValueChanged_Toggle_MoveStickJump);
        inputDistancePreviewTimer.Ratio = 1;
    }

    protected override void Tick()
    {
        // Unscaled time keeps the fade going at any game speed. Showing at a step of 0.02 s adds 5
        // x 0.02 = 0.1, so ten steps reach full alpha.
        var zoneStep = (isHideErrorZone ? HideZoneSpeed : ShowZoneSpeed) * Clock.UnscaledDelta;
        errorZoneAlpha = Maths.MoveTowards(errorZoneAlpha, isHideErrorZone ? 0 : 1, zoneStep);
        limitedErrorZoneCanvasGroup.alpha = unlimitedErrorZoneCanvasGroup.alpha = errorZoneAlpha;
        FadePreview();
        selectButtonText.SetActive(curSelectedButton == null);
        selectButtonOptionFrame.SetActive(curSelectedButton != null);
        // All controls are checked again on each step, because moving one can cause or clear an
        // overlap for another. A hidden one counts as sound, so the stick that is not in use
        // raises no error.
        foreach (var button in buttons)
            button.isButtonError = button.SceneObject.IsActive && CheckErrorButton(button);
    }

    private void Refuse(string textKey)
    {
        UIManager.Instance.pausePanel.CloseIfOpen();
        UIManager.Instance.Narration(I._(textKey), MessageSeconds);
    }

    /// <summary>The work area takes the width and place of the live controls' area.</summary>
    private void FitWorkArea()
    {
        // Without live controls the work area keeps the shape it has.
        if (!TouchControllerManager.Exists)
            return;
        var live = TouchControllerManager.Instance.unlimitedSizeAreaTransform;
        (unlimitedSizeAreaRectTransform.AnchorMin, unlimitedSizeAreaRectTransform.AnchorMax) = (
            live.AnchorMin,
            live.AnchorMax
        );
        unlimitedSizeAreaRectTransform.Inset = live.Inset;
        unlimitedSizeAreaRectTransform.SceneObject.Position = live.SceneObject.Position;
    }

    /// <summary>The transparency, the stick-jump distance, the stick mode, the stick jump and the jump dash, as stored.</summary>
    private void ReadOptions()
    {
        // Already limited to 0.1 to 1 by the manager, as the distance below is to 20 to 80.
        var alpha = TouchControllerManager.StoredCanvasAlpha;
        alphaSlider.Value = alpha;
        SetAlpha(alpha);
        inputDistanceSlider.Value = TouchControllerManager.StoredJumpDistance;
        inputDistancePreviewTimer.Ratio = 1;
        // A missing key reads as 0, the floating stick, while the stick jump and the dash count as
        // on when missing.
        var isFixed = Preferences.GetInt(DeviceSettings.DPadFixedPosition.Key, 0) == 1;
        fixedMoveToggleButton.IsOn = !isFixed;
        // Called directly, so that the right stick shows even if the toggle did not change.
        ShowMoveStick(floating: !isFixed);
        var stickJump = Preferences.GetInt(BaseKey + TouchControllerManager.MoveStickJumpKey, 1) == 1;
        moveStickJumpToggleButton.IsOn = stickJump;
        SetJumpDistanceOption(stickJump);
        jumpButtonDashToggleButton.IsOn =
            Preferences.GetInt(BaseKey + TouchControllerManager.JumpButtonDashKey, 1) == 1;
    }

    private void SetAlpha(float alpha)
    {
        curCanvasAlpha = alpha;
        foreach (var group in alphaCanvasGroups)
            group.alpha = alpha;
    }

    /// <summary>
    /// Keeps just one of the two sticks active together with its own forbidden zones; the touch
    /// area belongs to the floating one.
    /// </summary>
    private void ShowMoveStick(bool floating)
    {
        moveStick.SceneObject.SetActive(floating);
        moveStickTouchArea.SetActive(floating);
        foreach (var zone in moveStickErrorZones)
            zone.SetActive(floating);
        fixedMoveStick.SceneObject.SetActive(!floating);
        foreach (var zone in fixedMoveStickErrorZones)
            zone.SetActive(!floating);
    }

    private void SetJumpDistanceOption(bool isOn)
    {
        // Both sticks are changed, so the option is right after a switch of mode too. Only the
        // lists change here; a selected stick shows it when SetCurSelectedButton next runs.
        foreach (var stick in (TouchUICustomButton[])[moveStick, fixedMoveStick])
        {
            // Remove takes out one entry, so the Contains test below must keep the index from
            // being added twice.
            if (!isOn)
                stick.optionList.Remove(jumpInputOptionIndex);
            else if (!stick.optionList.Contains(jumpInputOptionIndex))
                stick.optionList.Add(jumpInputOptionIndex);
        }
    }

    private void FadePreview()
    {
        // After a restart the groups fade in within 1 / 8 = 0.125 s, stay until the 3 s are over,
        // then fade out as quickly. A timer that is due is no longer advanced.
        var isDue = inputDistancePreviewTimer.Check();
        if (!isDue)
            inputDistancePreviewTimer.Update(Clock.Delta);
        foreach (var group in inputDistancePreview_CanvsGroups)
        {
            if (isDue && group.alpha > 0)
                group.alpha = Maths.MoveTowards(group.alpha, 0, PreviewFadeSpeed * Clock.Delta);
            else if (!isDue && group.alpha < 1)
                group.alpha = Maths.MoveTowards(group.alpha, 1, PreviewFadeSpeed * Clock.Delta);
        }
    }
}
