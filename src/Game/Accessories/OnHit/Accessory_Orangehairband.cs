/*
 * Keeps one chain for each enemy struck by a dash and turns their number into dash damage.
 * OnHitTarget adds chains, and TickWorn drops those that have ended and hands the new total to
 * powerModule. Detach destroys the chains that are left.
 */
using static Undermaw.Creature.HitData;

namespace Undermaw;

/// <summary>Ties the hero to each enemy that he dashes through. Every tie strengthens his dash.</summary>
public sealed class Accessory_Orangehairband : HitAccessory
{
    private const float OnePercent = 0.01f;

    public required Chain chainPrefab;

    /// <summary>Percent of dash damage for each tie.</summary>
    public int addPower = 10;

    private readonly List<Chain> chains = [];
    /// <summary>
    /// Made in Attach, which must run before TickWorn uses it.
    /// </summary>
    private StatusModule powerModule = null!;

    public override string ToString() => Describe((":damage:", addPower));

    protected override void Attach()
    {
        base.Attach();
        powerModule = Bind(new StatusModule_DashAttackDamage(OnePercent));
    }

    protected override void Detach()
    {
        base.Detach();
        chains.ForEach(chain => chain.OrNull()?.SceneObject.Destroy());
    }

    protected override void OnHitTarget(Creature target, Creature.HitData hit)
    {
        // An enemy that is already tied gets no second chain, so repeated dashes through it add
        // nothing.
        if (hit.attackFromType != AttackFromType.FROM_DASH || chains.Exists(chain => chain.lCreature == target))
            return;
        var chain = Scene.Spawn(chainPrefab, Position);
        (chain.lCreature, chain.rCreature) = (target, Wearer);
        chains.Add(chain);
        SoundManager.PlayFX(useClip);
    }

    protected override void TickWorn()
    {
        // Goes before the count below, so a dead enemy stops counting in the same tick. Three
        // living ties at 10 each give 30.
        chains.RemoveAll(static chain => chain == null || chain.lCreature == null || chain.lCreature.isDie);
        powerModule.Reapply(chains.Count * addPower);
    }
}
