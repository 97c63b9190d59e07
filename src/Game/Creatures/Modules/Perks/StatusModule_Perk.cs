namespace Undermaw;

/// <summary>A perk of one of the hero's weapons: the one in that hand when it is applied. Without one it does nothing.</summary>
public abstract class StatusModule_Perk(string key, int baseValue, bool isSubWeapon = false)
    : ValueModule<int>(key, baseValue)
{
    protected Character_Hand? currentHand { get; private set; }

    public override EffectType GetEffectType() => EffectType.POSITIVE;

    protected abstract void Attach(Character_Hand hand, Creature wielder);

    protected abstract void Detach(Character_Hand hand, Creature wielder);

    protected sealed override void _Apply(Creature creature)
    {
        var player = creature.player;
        currentHand = isSubWeapon ? player.OrNull()?.CurrentOffHand : player.OrNull()?.CurrentMainHand;
        if (currentHand != null)
            Attach(currentHand, creature);
    }

    protected sealed override void _Remove(Creature creature)
    {
        // Even from a weapon that has been destroyed, since the perk may be listening to the wielder.
        if (!ReferenceEquals(currentHand, null))
            Detach(currentHand, creature);
    }

    /// <summary>Puts shots into the magazine, or takes them out, as far as it allows.</summary>
    protected static void AddShots(Character_Hand hand, int shots) =>
        hand.remainingShots = Maths.Clamp(hand.remainingShots + shots, 0, hand.GetMaxShots());
}
