namespace Undermaw;

/// <summary>
/// A little golem with an ember heart that fights beside the hero. It grows with his power, and strikes faster for
/// every condition that burns, chills or poisons the foes about it.
/// </summary>
public sealed class Accessory_ElementalOrb : MercenaryCompanion
{
    private const int PowerStep = 20;

    /// <summary>Attack speed for each condition on a foe.</summary>
    public float attackSpeedBase = 5;

    [Transient]
    public StatusModule attackSpeedModule = null!;

    protected override void Attach()
    {
        base.Attach();
        attackSpeedModule = Bind(new StatusModule_AttackSpeed(attackSpeedBase), Fighter);
    }

    protected override int Level() => Steps(Wearer.status.power, PowerStep);

    protected override void Act()
    {
        attackSpeedModule.RemoveEffect();
        var conditions = 0;
        foreach (var foe in GameManager.Instance.enemies)
        {
            if (!foe.IsGone())
                conditions += foe.conditions.Count;
        }
        if (conditions >= 1)
            attackSpeedModule.Reapply(conditions);
    }
}
