namespace Undermaw;

/// <summary>
/// Vivid, who steps out of the light of the seal. Once her own clip has played she can be talked to: she may be asked
/// to wait, or to leave, which takes the hero home and ends the run in victory with the second ending.
/// </summary>
[NeedsAnimationEvents(nameof(EndBattleAnimation))]
public sealed class Radarive_VividObj : InteractiveObject_F
{
    public const string EndingKey = "Ending2";

    private const string EndTrigger = "End";
    private const string BossRushClearKey = "BossRush_Normal_ClearCount";
    private const int RescueKill = 3;
    private const int RescueExp = 300;
    private const float LeaveDelay = 1.2f;
    private const float VanishDelay = 0.15f;
    private const float RunDelay = 1.66f;

    public SceneObject? teleportToTownFxPrefab;
    public SceneObject? sealedRadariveObject;
    public bool battleEnd;
    public bool canSay = true;

    [TextKey]
    public string vividName = "NPC_Name_Vivid";

    [TextKey]
    public string[] say = [];

    [TextKey]
    public string[] saySecondClear = [];

    [TextKey]
    public string[] sayThirdClear = [];

    [TextKey]
    public string[] sayBossRushClear = [];

    public int radariveKillCount;

    public bool IsInteractable { get; set; }

    public Animator? _animator { get; private set; }

    /// <summary>Finds her in the hall and hides her until the seal, or a reload of the cleared hall, shows her.</summary>
    public static Radarive_VividObj? HideInHall()
    {
        var vivid = Scene.FindByTag(Boss_Radarive.VividTag)?.Get<Radarive_VividObj>();
        vivid.OrNull()?.SceneObject.SetActive(false);
        return vivid;
    }

    /// <summary>The seal is over: she plays her last clip, after which she can be talked to.</summary>
    public void EndBattle() => _animator.OrNull()?.SetTrigger(EndTrigger);

    /// <summary>As she stands after the seal, with the sealed witch beside her.</summary>
    public void ShowSealed()
    {
        SceneObject.SetActive(true);
        EndBattle();
        sealedRadariveObject.OrNull()?.SetActive(true);
    }

    public void EndBattleAnimation() => battleEnd = true;

    public override bool TriggerCriteria() => battleEnd && canSay && IsInteractable;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        ChoicesObject[] choices = [new(I._("NPC_Talk_Choice_Wait"), null), new(I._("NPC_Talk_Choice_Leave"), Leave)];
        UIManager.Instance.npcDialogue.OpenWithLocalization(vividName, ChooseSpeech(), null, choices);
    }

    /// <summary>What she says depends on how often the witch has been sealed, and on a cleared boss rush.</summary>
    public string[] ChooseSpeech()
    {
        var slot = SaveManager.GetCurrent();
        if (slot.GetValue(BossRushClearKey, 0) >= 1)
            return sayBossRushClear;
        radariveKillCount = slot.GetValue(Boss_Radarive.KillCountKey, 0);
        return radariveKillCount < 2 ? say
            : radariveKillCount == RescueKill ? sayThirdClear
            : saySecondClear;
    }

    public void _TP()
    {
        Feedback.Effect(teleportToTownFxPrefab, Position);
        Party.Leader.TeleportToTown();
        After(VanishDelay, Inactivate);
        // Delayed calls still come to an object that has been switched off.
        After(RunDelay, Run);
    }

    public void Inactivate() => SceneObject.SetActive(false);

    public void Run()
    {
        if (radariveKillCount == RescueKill)
        {
            var rescue = new Activity(Activity.Type.RESCUE, I._(vividName), RescueExp);
            rescue.Success();
            ActivityManager.Instance.activities.Add(rescue);
        }
        PartyRun.WinWithEnding(EndingKey, muteFX: false);
    }

    protected override void Created()
    {
        base.Created();
        IsInteractable = true;
        _animator = Get<Animator>();
    }

    private void Leave()
    {
        Party.Leader.canControl = false;
        canSay = false;
        PartyRun.AllowPause(false);
        After(LeaveDelay, _TP);
    }
}
