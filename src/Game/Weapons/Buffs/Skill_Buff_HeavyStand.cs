/*
 * Applies a block module of 100 and clears the owner's canAttack while it runs; End undoes both,
 * setting canAttack to true whatever it was before.
 */
namespace Undermaw;

/// <summary>Its owner blocks everything, and cannot attack.</summary>
public sealed class Skill_Buff_HeavyStand : Skill_BuffBasic
{
    private const float CertainBlock = 100;

    private readonly StatusModule_Block blockModule = new(CertainBlock);

    protected override void Begin()
    {
        blockModule.Initialize(owner);
        blockModule.ApplyEffect();
        owner.canAttack = false;
    }

    protected override void End()
    {
        blockModule.RemoveEffect();
        owner.canAttack = true;
    }
}
