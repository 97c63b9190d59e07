/*
 * While active, listens to the hero creature's hits and heals it by healAmount for each one that
 * passes the filter in OnHitTarget. Each Activate adds one subscription, so each needs its own
 * Inactivate.
 */
namespace Undermaw;

/// <summary>Every blow of the main weapon at close quarters heals a little.</summary>
public sealed class Player_SetEffect_Heliotrope : Player_SetEffect
{
    public float healAmount = 0.5f;

    public override string ToString() =>
        I.Convert(I._(effectDestriptionKey), ":heal:", Figures.Write(healAmount, Figures.Tenths));

    public override void Activate()
    {
        base.Activate();
        player._creature.onHitTargetDelegate += OnHitTarget;
    }

    public override void Inactivate()
    {
        base.Inactivate();
        // The base Initialize ends with Inactivate, so this also runs before any Activate;
        // removing an absent handler does nothing.
        if (player != null)
            player._creature.onHitTargetDelegate -= OnHitTarget;
    }

    public void OnHitTarget(Creature target, Creature.HitData hitData)
    {
        if (
            hitData is
            {
                attackFromType: Creature.HitData.AttackFromType.FROM_WEAPON,
                isMainWeapon: true,
                hitType: Creature.HitType.MELEE,
            }
        )
            player._creature.Heal(healAmount);
    }
}
