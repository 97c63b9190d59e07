namespace Undermaw;

public sealed partial class UIManager
{
    private const float QuickStartHoldTime = 0.66f;
    private const int DefeatsBeforeQuickStart = 5;
    private const float RefusalTime = 2;

    // Switched by whoever runs a sequence. A panel is taken down as soon as it is no longer allowed.
    public bool canOpenQuickStartPanel;
    public bool canOpenPausePanel = true;
    public bool canOpenMapPanel = true;
    public bool allowClosePanelWithESC = true;

    /// <summary>Set while a map teleport runs.</summary>
    public bool teleporting;

    private static bool InDungeon => GameManager.Exists && GameManager.Instance.inDungeon;

    private static bool IsOnlyDogAlive => GameManager.Exists && GameManager.Instance.IsAliveOnly2P;

    public static bool IsQuickStartUnlocked =>
        GameManager.Instance.isTestMode
        || SaveManager.GetCurrent().GetValue("DefeatCount", 0) >= DefeatsBeforeQuickStart;

    /// <summary>Whether a hold of the use key for so long opens the quick start here, and so meant nothing else.</summary>
    public bool MeansQuickStart(float heldSeconds) =>
        heldSeconds >= QuickStartHoldTime
        && canOpenQuickStartPanel
        && GameManager.Exists
        && !InDungeon
        && IsQuickStartUnlocked;

    private bool AreHotKeysBlocked => IsExclusivePanelOpen || IsQuestionOpen;

    /// <summary>The d-pad that opens the status sheet and the inventory also moves the selection inside panels.</summary>
    private bool IsPadNavigating => Input.First.LastDevice?.Kind == DeviceKind.Pad && GUIOpened;

    /// <summary>Set when a key of this frame was refused, which leaves the test mode's keys for the next.</summary>
    private bool isKeyRefused;

    private void ReadHotKeys()
    {
        isKeyRefused = false;
        if (IsMessageOpen || IsOpen(inputFieldPopupInstantiated) || EventSystem.IsCapturingKeys)
            return;
        var input = Input.First;
        if (HasJustHeldForQuickStart(input))
            TryQuickStart();
        if (IsHotKeyPressed(input, "CharacterStatus") && !IsPadNavigating)
            ToggleStatus();
        if (IsHotKeyPressed(input, "Inventory") && !IsPadNavigating)
            ToggleInventory();
        if (IsHotKeyPressed(input, "Map") || (IsOnlyDogAlive && Input.Second.Pressed("Map")))
            ToggleMap();
        if (input.Released("Map") && !UI_Cursor.UsesPad && InDungeon)
            CloseIfOpen(mapPanel);
        if (!isKeyRefused)
            ReadTestKeys();
        if (allowClosePanelWithESC && ScreenFader.Exists && !ScreenFader.IsFading)
            ReadPauseAndCancel(input);
        CloseForbiddenPanels();
    }

    /// <summary>
    /// A player may bind a panel's key to a mouse button. A click of it on a widget, as on an item in the bag, is then
    /// the widget's alone: it must not shut the panel it was meant for.
    /// </summary>
    private static bool IsHotKeyPressed(PlayerInput input, string action) =>
        input.Pressed(action)
        && !input
            .Bindings.Of(action)
            .Any(binding =>
                binding.Control.Kind == DeviceKind.Mouse && EventSystem.TookPress((MouseButton)binding.Control.Id)
            );

    private static bool HasJustHeldForQuickStart(PlayerInput input)
    {
        var held = input.HoldTime("Interactive");
        return held >= QuickStartHoldTime && held - Clock.UnscaledDelta < QuickStartHoldTime;
    }

    private void TryQuickStart()
    {
        if (!canOpenQuickStartPanel || !GameManager.Exists || InDungeon || !IsQuickStartUnlocked)
            return;
        if (IsExclusivePanelOpen || IsOpen(inventoryPanel))
            return;
        CloseIfOpen(shopPanel);
        CloseIfOpen(mapPanel);
        CloseIfOpen(statusPanel);
        OpenQuickStartPanel();
    }

    private void ToggleStatus()
    {
        if (AreHotKeysBlocked || IsOpen(resultPanel))
            return;
        if (IsOpen(statusPanel))
            statusPanel.ClosePanel();
        else
            statusPanel.OpenPanel();
    }

    private void ToggleInventory()
    {
        if (AreHotKeysBlocked || IsOpen(mapPanel))
            return;
        if (IsOpen(inventoryPanel))
        {
            if (inventoryPanel.canCloseWithKey)
                inventoryPanel.ClosePanel();
        }
        else if (!IsOpen(resultPanel) && !RefuseInBattle())
            inventoryPanel.OpenPanel();
    }

    private void ToggleMap()
    {
        if (
            AreHotKeysBlocked
            || IsOpen(altarPanel)
            || IsOpen(inventoryPanel)
            || (UI_Cursor.UsesPad && IsOpen(statusPanel))
        )
            return;
        if (IsOpen(resultPanel) || teleporting || RefuseInBattle())
            return;
        if (!IsOpen(mapPanel) && canOpenMapPanel)
            OpenMap();
        else if (!UI_Cursor.UsesPad)
            CloseIfOpen(mapPanel);
    }

    private void OpenMap()
    {
        if (InDungeon && GameManager.Instance.run.SoulPerk_MiniTeleporter && StageManager.CurrentNode is { } room)
        {
            mapPanel.OpenPanelWithTeleport(room);
            mapPanel.openTeleportPerk = true;
        }
        else
            mapPanel.OpenPanel();
    }

    /// <returns>Whether the hero is too busy, which the narration line then says.</returns>
    private bool RefuseInBattle()
    {
        var hero = Party.Hero;
        if (hero != null && !hero._creature.IsOnBattle)
            return false;
        Narration(I._("UI_Narration_CantOpenBattle"), RefusalTime);
        isKeyRefused = true;
        return true;
    }

    private void ReadPauseAndCancel(PlayerInput input)
    {
        var top = MainEventSystem.Exists ? MainEventSystem.Instance.CurrentControl() : null;
        var isPause = input.Pressed("Pause");
        if (top != null)
        {
            if (top.canCloseUseESC && (isPause || input.Pressed("UICancel")))
                top.ClosePanel();
        }
        else if (isPause && canOpenPausePanel && !IsDialogueOpen)
            pausePanel.OpenPanel();
        if (IsOnlyDogAlive && Input.Second.Pressed("UICancel"))
            CloseIfOpen(mapPanel);
    }

    private void CloseForbiddenPanels()
    {
        if (!canOpenPausePanel || IsOpen(bossWarningPanel))
            CloseIfOpen(pausePanel);
        if (!canOpenQuickStartPanel)
            CloseIfOpen(quickStartPanel);
        if (!canOpenMapPanel)
            CloseIfOpen(mapPanel);
    }
}
