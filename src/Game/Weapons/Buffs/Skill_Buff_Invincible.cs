namespace Undermaw;

/// <summary>Nothing can hurt its owner.</summary>
public sealed class Skill_Buff_Invincible : Skill_BuffBasic
{
    protected override void Begin() => owner.MakeInvincible(true);

    protected override void End() => owner.MakeInvincible(false);
}
