namespace Undermaw;

public sealed partial class UIManager
{
    /// <summary>The parent of every panel and tooltip. All its children start hidden.</summary>
    public required SceneObject panelRoot;

    public required UI_InventoryPanel inventoryPanel;
    public required UI_StatusPanel statusPanel;
    public required UI_MapPanel mapPanel;
    public required UI_PausePanel pausePanel;
    public required UI_OptionPanel optionPanel;
    public required UI_ResultPanel resultPanel;
    public required UI_ItemListPanel itemListPanel;
    public required UI_UnlockItemPanel unlockItemPanel;
    public required UI_BossWarningPanel bossWarningPanel;
    public required UI_EliteMonsterInfoPanel eliteMonsterInfoPanel;
    public required UI_ItemPopup itemPopup;
    public required UI_ItemPopup itemPopup_World;
    public required UI_SkillPopup skillPopup;
    public required UI_SimplePopup simplePopup;
    public required UI_Sparkle sparkle;

    /// <summary>A fade below the panels; the long-lived <see cref="ScreenFader"/> covers everything.</summary>
    public required UI_ScreenFader screenFader;

    public UI_ItemPopup_Dog? itemPopup_Dog;
    public UI_SkillPopup_Dog? skillPopup_Dog;
    public UI_BankPanel? bankPanel;
    public UI_OptionPanel? optionPanel_Mobile;
    public required UI_NPCDialogue npcDialogue;
    public UI_AbilityPanel? abilityPanel;
    public required UI_ShopPanel shopPanel;
    public required UI_FoodBuffPanel foodBuffPanel;
    public required UI_BuildPanel buildPanel;
    public required UI_BuildCompletePanel builcCompletePanel;
    public required UI_CostumePanel costumePanel;
    public UI_AltarPanel? altarPanel;
    public required UI_SoulShopPanel soulShopPanel;
    public UI_MysticForgePanel? mysticForgePanel;
    public UI_AnvilPanel? anvilPanel;
    public UI_UpgradeSuccessPanel? upgradeSuccessPanel;
    public UI_HeroPointPanel? heroPointPanel;
    public UI_QuickStartPanel? quickStartPanel;
    public UI_TownQuickStartGuide? quickStartGuide;
    public UI_SelectControllerPanel? selectControllerPanel;
    public UI_BossRushStageResultPanel? bossRushStageResultPanel;
    public UI_BossRushResultPanel? bossRushResultPanel;
    public UI_HardModePanel? hardModePanel;
    public UI_TutorialMessage? firstTutorialPopup;
    public UI_TutorialGuide? tutorialGuide;
    public UI_TutorialDashBar? tutorialDashBar;
    public UI_TouchTutorialGuide? touchTutorialGuide;
    public UI_TouchUICustomPanel? touchUICustomPanel;
    public UI_MobileGuide? mobileGuide;
    public UI_Test_GetItemPanel? testGetItemPanel;
    public UI_TestFloorPanel? testFloorPanel;

    /// <summary>Panels over which neither the quick start nor the status sheet, inventory or map may open.</summary>
    private UI_PanelControl?[] exclusivePanels = [];

    /// <summary>The other panels that take the controls away from the players.</summary>
    private UI_PanelControl?[] modalPanels = [];
    private bool guiOpened;
    private bool arePanelsPrepared;

    /// <summary>Whether a panel has the controls. One that closes still counts until the frame ends, so that its last press does not reach the game.</summary>
    public bool GUIOpened => guiOpened || GetGUIOpened();

    private bool IsDialogueOpen => npcDialogue.IsOpened();

    private bool IsMessageOpen => firstTutorialPopup != null && firstTutorialPopup.IsOpened();

    /// <summary>A conversation or a card of explanation has the hero's attention, and the world must wait for him.</summary>
    public bool HoldsHero => IsDialogueOpen || IsMessageOpen;

    private bool IsExclusivePanelOpen => IsDialogueOpen || IsMessageOpen || AnyOpen(exclusivePanels);

    public bool GetGUIOpened()
    {
        if (IsExclusivePanelOpen || AnyOpen(modalPanels) || IsQuestionOpen || IsOpen(inputFieldPopupInstantiated))
            return true;
        // With keys, the status sheet and the map are glanced at while playing on.
        return UI_Cursor.UsesPad
            ? IsOpen(statusPanel) || IsOpen(mapPanel)
            : IsOpen(mapPanel) && mapPanel.openTeleport && !mapPanel.openTeleportPerk;
    }

    public void OpenQuickStartPanel() => quickStartPanel.OrNull()?.OpenPanel();

    public void OpenSettingPanel() => (optionPanel_Mobile != null ? optionPanel_Mobile : optionPanel).OpenPanel();

    private static bool IsOpen(UI_PanelControl? panel) => panel != null && panel.IsOpened();

    private static bool AnyOpen(UI_PanelControl?[] panels) => Array.Exists(panels, IsOpen);

    private static void CloseIfOpen(UI_PanelControl? panel) => panel.OrNull()?.CloseIfOpen();

    private void GroupPanels()
    {
        exclusivePanels =
        [
            pausePanel,
            foodBuffPanel,
            abilityPanel,
            costumePanel,
            soulShopPanel,
            heroPointPanel,
            upgradeSuccessPanel,
            quickStartPanel,
            selectControllerPanel,
            bossRushStageResultPanel,
            bossRushResultPanel,
            testFloorPanel,
            unlockItemPanel,
            buildPanel,
            hardModePanel,
            touchUICustomPanel,
        ];
        modalPanels =
        [
            inventoryPanel,
            bankPanel,
            shopPanel,
            resultPanel,
            optionPanel,
            optionPanel_Mobile,
            testGetItemPanel,
            builcCompletePanel,
            itemListPanel,
            altarPanel,
            mobileGuide,
            .. zedoraJournalImage.Select(page => page.Get<UI_PanelControl>()),
        ];
    }

    /// <summary>Panels are called before they are first opened, so each is woken once to be created.</summary>
    private void PreparePanels()
    {
        if (arePanelsPrepared)
            return;
        arePanelsPrepared = true;
        foreach (var panel in panelRoot.Children.ToArray())
        {
            panel.SetActive(true);
            panel.SetActive(false);
        }
        pickUpCursor.inventory = inventoryPanel;
        inventoryPanel.CreateInventory();
    }
}
