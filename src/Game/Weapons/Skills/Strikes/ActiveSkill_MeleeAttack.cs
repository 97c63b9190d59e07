/*
 * Cast asks the owner's hand for everything in reach and passes each find to Strike, whose answer
 * decides whether a slash is shown there.
 */
namespace Undermaw;

/// <summary>Strikes every foe, prop and bullet around the weapon's fire position.</summary>
public sealed class ActiveSkill_MeleeAttack(SkillData_MeleeAttack record) : ActiveSkill(record)
{
    protected override void Cast()
    {
        base.Cast();
        if (OwnerHand.OrNull() is not { } hand)
            return;
        foreach (var hit in hand.FindWithin(hand.bulletFirePosition.ScaleZ))
        {
            if (Strike(hit.SceneObject, hand.targetEnemyTag))
                hand.ShowSlash(record.slashFx, hit.Point);
        }
    }

    /// <returns>Whether the blow leaves a mark.</returns>
    private bool Strike(SceneObject found, string foeTag)
    {
        if ((found.Tag == foeTag || found.Tag == Tags.Prop) && found.Get<Creature>() is { } creature)
        {
            creature.HitPlainly(Owner, record.damage);
            return true;
        }
        // A foe or prop without a Creature also ends here, since its tag is not the bullet's.
        if (found.Tag != Tags.Bullet || found.Get<Bullet>() is not { } bullet)
            return false;
        bullet.Hit(Owner);
        // The bullet is hit either way; only a destroyable one shows a slash.
        return bullet.destroyable;
    }
}
