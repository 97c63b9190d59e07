namespace Undermaw;

/// <summary>Starts a buff at each cast. The buffs time themselves; the skill can end the newest early.</summary>
public class ActiveSkill_Buff(SkillData_Buff record) : ActiveSkill(record)
{
    private Skill_BuffBasic? buffObject;

    protected bool onBuff => buffObject != null && buffObject.IsActive;

    public override void Inactivate() => buffObject.OrNull()?.Inactivate();

    protected override void Cast()
    {
        base.Cast();
        ApplyBuff();
    }

    protected virtual void ApplyBuff()
    {
        if (Target.OrNull()?.Get<Creature>() is { } creature)
            buffObject = record.buffObject.StartOn(creature, record.duration);
    }
}
