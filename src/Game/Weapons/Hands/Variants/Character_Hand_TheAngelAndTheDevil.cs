/*
 * Splits hits by stroke index: 0 heals the target by the hand's damage and bypasses the base hit,
 * 1 goes through the base hit, and other indexes do nothing.
 */
namespace Undermaw;

/// <summary>Its first stroke heals what it touches; its second wounds it.</summary>
public sealed class Character_Hand_TheAngelAndTheDevil : Character_Hand
{
    private const int HealingStroke = 0;
    private const int WoundingStroke = 1;

    public override void AttackTarget(int attackIdx, Creature? attackTarget, float knockBack)
    {
        if (attackTarget == null)
            return;
        if (attackIdx == HealingStroke)
            attackTarget.Heal(GetDamage());
        else if (attackIdx == WoundingStroke)
            base.AttackTarget(WoundingStroke, attackTarget, knockBack);
    }
}
