namespace Undermaw;

/// <summary>
/// One of the three jewel altars whose stones open the witch house. A hero who carries the jewel of its colour sets it
/// there: the key leaves him, the novice's trial is marked done, and the altar stays lit until its gate is used.
/// </summary>
public sealed class WitchHousePortalAltar : InteractiveObject_F
{
    private const float NarrationTime = 3;

    public enum EKeyType
    {
        PURPLE = 0,
        GREEN = 1,
        RED = 2,
    }

    public EKeyType type = EKeyType.GREEN;

    [TextKey]
    public string altarName = "NPC_Name_Jewelry Pedestal_01";

    [TextKey]
    public string[] interactiveSay = [];
    public AudioClip? slotClip;

    [Transient]
    public Animator? animator;

    public bool IsActivated { get; private set; }

    /// <summary>Whether its altar has been lit, for one colour.</summary>
    public static string StateKey(EKeyType type) => $"WitchHousePortalAltarState_{type}";

    public void ActivateAltar()
    {
        IsActivated = true;
        animator.OrNull()?.SetBool("Activated", true);
    }

    /// <summary>Shows the stone asleep once the gate is open; the altar stays lit.</summary>
    public void Inactivated()
    {
        animator.OrNull()?.SetBool("Activated", false);
        animator.OrNull()?.SetBool("Spent", IsActivated);
    }

    public void Use() => animator.OrNull()?.SetTrigger("Use");

    public override bool TriggerCriteria() => !IsActivated;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        var run = Party.Leader.run;
        var (hasDiamond, key, challengeKey) = type switch
        {
            EKeyType.PURPLE => (run.HasWitchDiamond_Purple, run.witchHouseKey_Purple, "WitchContent_Jada_ChallengeEnd"),
            EKeyType.GREEN => (run.HasWitchDiamond_Green, run.witchHouseKey_Green, "WitchContent_Caleb_ChallengeEnd"),
            EKeyType.RED => (run.HasWitchDiamond_Red, run.witchHouseKey_Red, "WitchContent_Tovrin_ChallengeEnd"),
            _ => (false, null, ""),
        };
        if (!hasDiamond)
        {
            UIManager.Instance.npcDialogue.OpenWithLocalization(altarName, interactiveSay);
            return;
        }
        var taken = key == null ? null : run.RemovePerk(key.id);
        var slot = SaveManager.GetCurrent();
        slot[challengeKey] = true;
        if (taken?.perkObject.OrNull()?.Get<Accessory_WitchHousePortalKey>() is { } jewel)
            jewel.Destroy();
        UIManager.Instance.Narration(I._($"UI_Narration_WitchHousePortalAltar_{type}_Acivated"), NarrationTime);
        slot[StateKey(type)] = true;
        SoundManager.PlayFX(slotClip, 1);
        if (StageManager.Exists)
            StageManager.Instance.SaveCurrentDungeon();
        else
            SaveManager.Save();
        ActivateAltar();
    }

    protected override void Created()
    {
        base.Created();
        animator = Get<Animator>();
        if (SaveManager.GetCurrent().GetValue(StateKey(type), false))
            ActivateAltar();
    }
}
