/*
 * Gives the full amount to dog and hero alike, 30 each by default, not a shared sum.
 */
namespace Undermaw;

/// <summary>Heals the dog, and the hero beside it unless he lies fallen.</summary>
public sealed class ActiveSkill_2P_Potion(SkillData_2P_Potion record) : ActiveSkill(record)
{
    protected override void Cast()
    {
        // Comes before the check of the caster, so sound and effects play even when nobody is
        // healed.
        base.Cast();
        var game = GameManager.Instance;
        if (game.currentPlayer2P == null || Owner.SceneObject != game.currentPlayer2P.SceneObject)
            return;
        Owner.Heal(record.hp);
        var hero = game.currentPlayer._creature;
        if (hero.isDie)
            return;
        if (record.healFXPrefab != null)
            Scene.Spawn(record.healFXPrefab, hero.CenterPosition, 0);
        hero.Heal(record.hp);
    }
}
