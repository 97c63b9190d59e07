/*
 * Overwrites the block value of spike hits with 100 and leaves other kinds of hit as they are.
 */
namespace Undermaw;

/// <summary>Spikes are always blocked.</summary>
public sealed class Accessory_MetalBoots : HurtAccessory
{
    private const float SureBlock = 100;

    protected override void BeHit(Creature? hitter, Creature.HitData hit)
    {
        if (hit.hitType == Creature.HitType.SPIKE)
            hit.block = SureBlock;
    }
}
