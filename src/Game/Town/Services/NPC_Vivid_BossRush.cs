namespace Undermaw;

/// <summary>
/// The boss rush's host in town. She opens the portal into it, speaks of a boss rush won, and once the harder rush is
/// earned tells of it and lets her portals lead there. While her portal stands she has nothing more to say.
/// </summary>
public sealed class NPC_Vivid_BossRush : NPC_Basic
{
    public const string ClearSayKey = "BossRush_Normal_ClearSay";
    public const string HardModeUnlockSayKey = "BossRush_HardModeUnlockSay";
    public const string HardModeUnlockKey = "BossRush_HardModeUnlock";
    public const string HardModeClearCountKey = "BossRush_HardMode_ClearCount";
    private const string HasBuildingFlag = "HasBuilding";
    private const int HardModeMessage = 18;

    [TextKey]
    public string[] noBuildSay = [];

    [TextKey]
    public string[] bossRushClearSay = [];

    [TextKey]
    public string[] hardModeUnlockSay = [];

    public Animator? animator;
    public ChatObject[] mainChats = [];
    public ChatObject[] chat = [];

    [TextKey]
    public string[] humanZedoraSay = [];

    /// <summary>The building whose standing mends her ring: the hall of trials, whose floor the ring is drawn on.</summary>
    public int ringBuildingId = BuildData.TrialHallId;

    public SpriteRenderer? exMark;
    public required SceneObject portalCreatePos;

    public required BossRushPortal portalPrefab;

    [Transient]
    public bool used;

    [Transient]
    public bool isBossRushClearSay;

    [Transient]
    public bool isBossRushHardModeUnlockSay;

    [Transient]
    public bool canUseHardMode;

    [Transient]
    public SceneObject? curPortalObject;

    private static SaveData Slot => SaveManager.GetCurrent();

    public override bool TriggerCriteria() => curPortalObject.IsGone();

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (GameManager.Instance.zedoraHiddenBoss)
            Say(humanZedoraSay);
        else if (!hasBuilding)
            Say(noBuildSay);
        else if (isBossRushClearSay)
        {
            isBossRushClearSay = false;
            Say(bossRushClearSay);
        }
        else if (!isBossRushHardModeUnlockSay)
            Ask(Greeting(), new(I._("NPC_Talk_Cohice_Open"), OpenPortal), Talk(chat), Nothing);
        else
        {
            isBossRushHardModeUnlockSay = false;
            Say(hardModeUnlockSay, ShowBossRushHardModePopup);
        }
    }

    /// <summary>Opens the way into the boss rush, harder if she has been told it may be.</summary>
    public void OpenPortal()
    {
        var portal = Scene.Spawn(portalPrefab, portalCreatePos.Position, 0);
        portal.canUseHardMode = canUseHardMode;
        curPortalObject = portal.SceneObject;
        used = true;
    }

    public void ShowBossRushHardModePopup()
    {
        Slot[HardModeUnlockKey] = true;
        Slot[HardModeUnlockSayKey] = false;
        canUseHardMode = true;
        exMark.OrNull()?.IsEnabled = false;
        UIManager.Instance.firstTutorialPopup.OrNull()?.Open(HardModeMessage);
        SaveManager.Save();
    }

    protected override void Started()
    {
        base.Started();
        hasBuilding = Builder.IsBuilt(ringBuildingId);
        if (Slot.GetValue(ClearSayKey, false))
        {
            Slot[ClearSayKey] = false;
            isBossRushClearSay = true;
        }
        animator.OrNull()?.SetBool(HasBuildingFlag, hasBuilding);
        isBossRushHardModeUnlockSay = hasBuilding && Slot.GetValue(HardModeUnlockSayKey, false);
        exMark.OrNull()?.IsEnabled = isBossRushHardModeUnlockSay;
        canUseHardMode = Slot.GetValue(HardModeUnlockKey, false);
    }

    protected override void Tick()
    {
        // The hall may go up while she stands here.
        hasBuilding = Builder.CheckContainInList(ringBuildingId);
        animator.OrNull()?.SetBool(HasBuildingFlag, hasBuilding);
    }

    private string[] Greeting() => mainChats.Length == 0 ? [] : mainChats[Rng.Range(0, mainChats.Length)].context;
}
