namespace Undermaw;

/// <summary>A statue that wakes when its room's battle is over, and then only broods.</summary>
public sealed class HellStatue : InteractiveObject_F
{
    private const string StatueName = "Object_HellStatue_Name";
    private const string StatueLine = "Object_HellStatue_Line";

    public EnemyZone? enemyZone;

    [Transient]
    public Animator? _animator;

    public bool activated;

    /// <summary>A statue in a room without a battle never wakes.</summary>
    public override bool TriggerCriteria() => enemyZone != null && enemyZone.IsEndedBattle();

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        UIManager.Instance.npcDialogue.Open(
            I._(StatueName),
            I._(StatueLine),
            null,
            [new(I._("NPC_Talk_Choice_Activate"), null), new(I._("NPC_Talk_Choice_Nothing"), null)]
        );
    }

    protected override void Created() => _animator = Get<Animator>();

    // A room builds its encounters after its props, so the statue finds its own once the room stands.
    protected override void Started() => enemyZone = enemyZone.OrNull() ?? SceneObject.Root.GetInChildren<EnemyZone>();

    protected override void Tick()
    {
        if (activated || !TriggerCriteria())
            return;
        activated = true;
        _animator.OrNull()?.SetTrigger("Activate");
    }
}
