namespace Undermaw;

/// <summary>Switches its buff on or off. Either costs the cooldown.</summary>
public sealed class ActiveSkill_CosmicPower(SkillData_CosmicPower record) : ActiveSkill_Buff(record)
{
    protected override void ApplyBuff()
    {
        SoundManager.PlayFX(onBuff ? record.deactivateCastClip_New : record.activateCastClip_New);
        if (onBuff)
            Inactivate();
        else
            base.ApplyBuff();
    }
}
