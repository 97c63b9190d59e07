/*
 * Fires the bolt as its base does, then, if the caster is the current dog and the bolt is a
 * Bullet_Chain, fixes it between dog and hero.
 */
namespace Undermaw;

/// <summary>Stretches a tether from the dog to the hero, who must be there to hold its end.</summary>
public sealed class ActiveSkill_Bolt_Chain(SkillData_Bolt_Chain record) : ActiveSkill_Bolt(record)
{
    private const float RefusalSeconds = 1.5f;

    /// <summary>
    /// Shows the refusal as a side effect, so each call while the hero is not running brings up the
    /// message, cooldown or not.
    /// </summary>
    public override bool CanUse()
    {
        if (GameManager.Instance.currentPlayer.IsRunning)
            return base.CanUse();
        UIManager.Instance.Narration(I._("UI_Narration_2P_MagicalChainSkillError"), RefusalSeconds, Color.Yellow);
        return false;
    }

    protected override Bullet? FireBullet(int cashShotIdx)
    {
        var bullet = base.FireBullet(cashShotIdx);
        if (!Owner.IsCurrentDog || (bullet as Bullet_Chain).OrNull() is not { } tether)
            return bullet;
        var hero = GameManager.Instance.currentPlayer.Require<Creature>();
        tether.Position = Owner.CenterPosition;
        tether.SetTarget(hero);
        // Parented to the dog, so the tether's near end moves with it.
        tether.SceneObject.SetParent(Owner.SceneObject);
        if (skillData.castFxPrefab != null)
            Scene.Spawn(skillData.castFxPrefab, hero.CenterPosition, 0);
        return bullet;
    }
}
