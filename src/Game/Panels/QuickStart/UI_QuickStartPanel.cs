namespace Undermaw;

/// <summary>
/// Starts a run from anywhere in the town's street. It shows what the pedlar sells and what the two smiths would give
/// for this run, for those of them who are home and have their building, and takes the hero straight down the mouth.
/// </summary>
public sealed class UI_QuickStartPanel : UI_BasicPanel
{
    public const string CantUseHereKey = "UI_Town_CantUseFastMove";
    private const float RefusalTime = 2.5f;
    private const float WaitAfterFade = 1;
    private const int DungeonLoadingText = 0;

    public required MyNPCData shop;
    public required MyNPCData blacksmith;
    public required MyNPCData gunsmith;
    public required UI_ShopPanel shopPanel;
    public required UI_ItemIcon blacksmithItemIcon;
    public required UiRect blacksmithPanel;
    public required UI_ItemIcon gunsmithItemIcon;
    public required UiRect gunsmithPanel;
    public required UiRect nobodyRescued;
    public UiRect? hardModeToggle;

    /// <summary>
    /// What the smiths give for the next start. Each is drawn when the panel first shows it on a visit to town, so that
    /// the hero sees what he will get, and kept for the visit, so that opening the panel again draws nothing new.
    /// </summary>
    [Transient]
    public ItemOwnInfo? blacksmithItem;

    [Transient]
    public ItemOwnInfo? gunsmithItem;
    public bool canClose = true;
    public bool started;

    private static bool IsAwayFromStreet =>
        GameManager.Exists
        && (GameManager.Instance.inDungeon || !GameManager.Instance.currentPlayer.SceneObject.IsActive);

    public override void OpenPanel()
    {
        if (IsAwayFromStreet)
            return;
        if (
            TownManager.Exists
            && PlayerTracker.Exists
            && PlayerTracker.Instance.targetRoom.OrNull() as Room != TownManager.Instance.townWorld
        )
        {
            UIManager.Instance.Narration(I._(CantUseHereKey), RefusalTime);
            return;
        }
        base.OpenPanel();
        UpdateGuide();
    }

    public override void ClosePanel()
    {
        if (!canClose)
            return;
        base.ClosePanel();
        started = false;
        UpdateGuide();
    }

    private static void UpdateGuide() => UIManager.Instance.quickStartGuide.OrNull()?.UpdateGuide();

    /// <summary>A new day in town: neither smith has drawn anything yet.</summary>
    public void InitializeAtTown()
    {
        (blacksmithItem, gunsmithItem) = (null, null);
        blacksmithItemIcon.Show(null);
        gunsmithItemIcon.Show(null);
    }

    public override void UpdatePanel()
    {
        base.UpdatePanel();
        hardModeToggle.OrNull()?.SceneObject.SetActive(false);
        var (hasShop, hasBlacksmith, hasGunsmith) = (IsOffered(shop), IsOffered(blacksmith), IsOffered(gunsmith));
        shopPanel.SceneObject.SetActive(hasShop);
        blacksmithPanel.SceneObject.SetActive(hasBlacksmith);
        gunsmithPanel.SceneObject.SetActive(hasGunsmith);
        nobodyRescued.SceneObject.SetActive(!hasShop && !hasBlacksmith && !hasGunsmith);
        if (shopPanel.SceneObject.IsActive && TownInstance(shop).OrNull()?.Get<NPC_Merchant>() is { } merchant)
            shopPanel.UpdateItemList(merchant.infos);
        blacksmithItem = Offer(blacksmith, blacksmithItem, blacksmithPanel, blacksmithItemIcon);
        gunsmithItem = Offer(gunsmith, gunsmithItem, gunsmithPanel, gunsmithItemIcon);
    }

    /// <summary>The start button. A second press while the first start runs does nothing.</summary>
    public void QuickStart()
    {
        if (!started)
            Run(QuickStartCoroutine());
    }

    public void LoadDungeon()
    {
        var ui = UIManager.Instance;
        ui.canOpenPausePanel = ui.canOpenMapPanel = true;
        ui.miniMap.SceneObject.SetActive(true);
        var hero = Party.Leader;
        hero.canControl = true;
        StageManager.BeginRun(StageManager.DungeonTarget);
        foreach (var item in (ItemOwnInfo?[])[blacksmithItem, gunsmithItem])
        {
            if (item != null)
                hero.run.GetItem(item.Clone(), popup: false, autoEquipment: true);
        }
        // Given once: the next start is offered afresh.
        (blacksmithItem, gunsmithItem) = (null, null);
        canClose = true;
        ClosePanel();
    }

    protected override void LateTick()
    {
        if (opened && IsAwayFromStreet)
            ClosePanel();
    }

    private IEnumerable<Wait> QuickStartCoroutine()
    {
        (canClose, started) = (false, true);
        var ui = UIManager.Instance;
        ui.canOpenPausePanel = ui.canOpenMapPanel = false;
        Party.Leader.canControl = false;
        // A smith who has gone home or to work since he was shown gives nothing.
        blacksmithItem = StillOffered(blacksmith, blacksmithItem, blacksmithPanel);
        gunsmithItem = StillOffered(gunsmith, gunsmithItem, gunsmithPanel);
        ScreenFader.Instance.FadeOut(LoadDungeon, 1, 0, false, DungeonLoadingText, true);
        SoundManager.StopBGM(false);
        yield return Wait.Seconds(WaitAfterFade);
    }

    /// <summary>Draws from a smith who is free, unless he has been drawn from on this visit already, and shows it.</summary>
    private static ItemOwnInfo? Offer(MyNPCData npc, ItemOwnInfo? drawn, UiRect section, UI_ItemIcon icon)
    {
        if (!section.SceneObject.IsActive || FreeSmith(npc).OrNull() is not { } smith)
            return null;
        if (drawn == null && smith.SearchRandomItem() is { } item)
            drawn = new ItemOwnInfo(item.id, ItemOwnInfo.OwnType.GIVENFROMTOWN, ItemOwnInfo.BitrhType.From_Runtime);
        if (drawn != null)
            icon.Show(drawn);
        return drawn;
    }

    private static ItemOwnInfo? StillOffered(MyNPCData npc, ItemOwnInfo? drawn, UiRect section) =>
        section.SceneObject.IsActive && FreeSmith(npc) != null ? drawn : null;

    /// <summary>A smith at work on this visit's item has nothing more to give.</summary>
    private static NPC_Smith? FreeSmith(MyNPCData npc) =>
        TownInstance(npc).OrNull()?.Get<NPC_Smith>() is { hasBuilding: true, makeItemTrigger: false } smith
            ? smith
            : null;

    private static bool IsOffered(MyNPCData npc) =>
        SaveManager.GetCurrent().GetValue(MyNPCManager.RescueKey(npc.id), 0) == 1
        && TownInstance(npc).OrNull()?.Get<NPC_Basic>() is { hasBuilding: true };

    private static SceneObject? TownInstance(MyNPCData npc) =>
        TownManager.Exists && TownManager.Instance.instantiatedNPCs.TryGetValue(npc.id, out var placed) ? placed : null;
}
