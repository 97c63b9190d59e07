namespace Undermaw;

/// <summary>
/// The town's way into the boss rush. Taken, it sets the hero's belongings for the dungeon aside in the slot, makes him
/// anew from what the town remembers of him with nothing of them, hands him the crossbow and opens the rush: the harder
/// one while a harder difficulty is on, for a portal that follows it. The dog stays home.
/// </summary>
public sealed class BossRushPortal : InteractiveObject_F
{
    public const int BossRushFloor = 8888;
    public const int HardBossRushFloor = 8889;

    /// <summary>Whether a floor code is one of the boss rush's rings.</summary>
    public static bool IsRushFloor(int floor) => floor is BossRushFloor or HardBossRushFloor;

    private const string CantThisCostumeKey = "UI_Narration_CantThisCostume";
    private const float CantThisCostumeSeconds = 3;
    private const string HardModeFlag = "HardMode";
    private const float VanishSeconds = 2;
    private static readonly Vector2 EffectOffset = new(0, 0.6f);
    private static readonly PerGame<SceneObject?> current = new();

    public AudioClip? activateClip;
    public AudioClip? teleportClip;
    public SceneObject? teleportFxPrefab;

    /// <summary>The weapon that every rush begins with.</summary>
    public required MyWeaponData crossBowData;

    [Transient]
    public bool used;

    /// <summary>Whether this portal follows the difficulty into the harder rush; its host copies her own leave in.</summary>
    [Transient]
    public bool canUseHardMode;

    /// <summary>Whether it leads into the harder rush now.</summary>
    [Transient]
    public bool isHardModePortal;

    public Animator? animator;

    /// <summary>The portal that stands in the town now, if any. Only one stands at a time.</summary>
    public static SceneObject? curPortalObj
    {
        get => current.Value;
        set => current.Value = value;
    }

    private static GameManager Game => GameManager.Instance;

    public override bool TriggerCriteria() => !used;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        var hero = Party.Leader;
        if (MyCostumesManager.Instance.IsUserMade(hero.equippedCostume?.itemCode))
        {
            Feedback.Narrate(CantThisCostumeKey, CantThisCostumeSeconds);
            return;
        }
        SoundManager.PlayFX(activateClip);
        if (Game.currentPlayer2P.OrNull() is { InPlay: true } dog)
        {
            Feedback.Flash();
            dog.Inactivate(disconnectController: true);
        }
        used = true;
        Run(Move());
    }

    /// <summary>Behind the black: the hero is made anew for the rush, and the rush's stage is loaded.</summary>
    public void StartBossRush()
    {
        // He is gone after the next line, and his gold with him.
        var money = Party.Run.Money;
        Game.DestroyPlayer(with2P: true);
        Game.SetTownBelongingsAside(money);
        Game.CreatePlayer(with2P: true);
        if (SaveManager.GetCurrent().GetValue(WorkshopStory.BuiltKey, true))
        {
            var crossbow = new ItemOwnInfo(
                crossBowData.id,
                ItemOwnInfo.OwnType.NORMAL,
                ItemOwnInfo.BitrhType.From_Runtime
            );
            Party.Run.GetItem(crossbow, popup: false, autoEquipment: true);
        }
        Game.PlayerControllerUpdate();
        StageManager.BeginRun(StageManager.DungeonTarget);
    }

    protected override void Created()
    {
        if (curPortalObj != null && curPortalObj != SceneObject)
            curPortalObj.Destroy();
        curPortalObj = SceneObject;
        if (animator == null)
            animator = Get<Animator>();
    }

    protected override void Tick()
    {
        if (!canUseHardMode || !GameManager.Exists || Game.ActivateHardMode == isHardModePortal)
            return;
        isHardModePortal = Game.ActivateHardMode;
        animator.OrNull()?.SetBool(HardModeFlag, isHardModePortal);
    }

    protected override void Destroyed()
    {
        if (curPortalObj == SceneObject)
            curPortalObj = null;
    }

    private IEnumerable<Wait> Move()
    {
        var hero = Party.Leader;
        SoundManager.StopBGM();
        if (teleportFxPrefab != null)
        {
            Feedback.Effect(teleportFxPrefab, hero.Position + EffectOffset);
            SoundManager.PlayFX(teleportClip);
        }
        hero.canControl = false;
        hero.SceneObject.SetActive(false);
        Game.firstLoadFloor = isHardModePortal ? HardBossRushFloor : BossRushFloor;
        yield return Wait.Seconds(VanishSeconds);
        hero.run.SavePlayerInfo();
        ScreenFader.Instance.FadeOut(StartBossRush, loadingMessageIdx: 0, openRandomTip: true);
    }
}
