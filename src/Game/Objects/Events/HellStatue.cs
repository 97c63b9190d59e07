namespace Undermaw;

/// <summary>A statue that wakes when its room's battle is over, and then only broods.</summary>
public sealed class HellStatue : InteractiveObject_F
{
    // Carved into the stone itself, and so the same in every language.
    private const string StatueName = "지옥신단";
    private const string StatueLine = "불길한 기운이 서려있다.";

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
            StatueName,
            StatueLine,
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
