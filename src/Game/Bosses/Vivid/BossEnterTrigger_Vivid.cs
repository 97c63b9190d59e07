namespace Undermaw;

/// <summary>
/// The door of Vivid's tower. Twice she sends the hero back with a word and a push, the first time with a portal home;
/// the third time he walks in, she fights. The visits are counted on the trigger, so each new load of the floor starts
/// again at the first.
/// </summary>
public sealed class BossEnterTrigger_Vivid : BossEnterTrigger
{
    public const string MeetCountKey = "Boss_Vivid_Meet_Count";
    private const string SecondVisitChoiceKey = "NPC_Talk_Choice_Vivid0";
    private const string MetBeforeChoiceKey = "NPC_Talk_Choice_Vivid1";
    private const float FirstTalkDelay = 2;
    private const float PushForce = 16;
    private const float ColliderResetDelay = 0.5f;

    [TextKey]
    public string npcName = "";

    [TextKey]
    public string[] warningSay = [];

    [TextKey]
    public string[] warningSay2_1 = [];

    [TextKey]
    public string[] warningSay2_2 = [];

    [TextKey]
    public string[] warningSay3 = [];

    /// <summary>The first two visits' lines for a hero who has fought her before.</summary>
    [TextKey]
    public string[] warningSay_2nd = [];

    [TextKey]
    public string[] warningSay_2nd2 = [];

    /// <summary>Visits so far, on this load of the floor.</summary>
    [Transient]
    public int warningCount;

    public Collider? _collider2D { get; private set; }

    private static UI_NPCDialogue Dialogue => UIManager.Instance.npcDialogue;

    private static bool HasMetHer => SaveManager.GetCurrent().GetValue(MeetCountKey, 0) > 0;

    public override void SummonBoss()
    {
        if (activated)
            return;
        HoldHero();
        switch (warningCount)
        {
            case 0:
                Feedback.Flash();
                bossObject.SceneObject.SetActive(true);
                After(FirstTalkDelay, OpenFirstDialogue);
                break;
            case 1 when HasMetHer && warningSay_2nd2.Length > 0:
                Dialogue.OpenWithLocalization(
                    npcName,
                    warningSay_2nd2,
                    choices: [new ChoicesObject(I._(MetBeforeChoiceKey), OpenSecondReply)]
                );
                break;
            case 1:
                Dialogue.OpenWithLocalization(
                    npcName,
                    warningSay2_1,
                    choices: [new ChoicesObject(I._(SecondVisitChoiceKey), OpenSecondReply)]
                );
                break;
            default:
                Dialogue.OpenWithLocalization(npcName, warningSay3, base.SummonBoss);
                Party.Leader.run.RecordBoss(
                    bossObject,
                    slot => slot[MeetCountKey] = slot.GetValue(MeetCountKey, 0) + 1
                );
                break;
        }
        warningCount++;
    }

    /// <summary>Turns whoever is still standing back out of the door.</summary>
    public void PushPlayer()
    {
        Push(Party.Hero);
        Push(Party.Dog);
        After(ColliderResetDelay, ColliderReset);
    }

    protected override void Created()
    {
        base.Created();
        _collider2D = Get<Collider>();
    }

    private static void Push(Component? member)
    {
        var creature = member.OrNull()?.Get<Creature>();
        if (creature == null || creature.isDie)
            return;
        creature._controller2D.OrNull()?.AddForce(new Vector2(-PushForce, 0), ForceMode.Impulse);
    }

    private static void HoldHero()
    {
        var hero = Party.Leader;
        hero.canControl = false;
        hero._characterController2D.velocity.X = 0;
    }

    private void OpenFirstDialogue()
    {
        var lines = HasMetHer && warningSay_2nd.Length > 0 ? warningSay_2nd : warningSay;
        Dialogue.OpenWithLocalization(npcName, lines, PushPlayerAndCreatePortal);
    }

    private void OpenSecondReply() => Dialogue.OpenWithLocalization(npcName, warningSay2_2, PushPlayer);

    private void PushPlayerAndCreatePortal()
    {
        PushPlayer();
        CreateTownPortal();
    }

    /// <summary>Hands the controls back, and lets a walk back through the door count as a new visit.</summary>
    private void ColliderReset()
    {
        Party.Leader.canControl = true;
        if (_collider2D == null)
            return;
        _collider2D.IsEnabled = false;
        _collider2D.IsEnabled = true;
    }
}
