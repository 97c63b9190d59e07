namespace Undermaw;

/// <summary>Now and then a hit deals a great deal of true damage; more often as part of its set.</summary>
public sealed class Accessory_Eyepatch : HitAccessory
{
    private const float Chance = 0.01f;
    private const float ChanceInSet = 0.03f;

    public float trueDamage = 50;

    public override string ToString() => Describe((":damage:", trueDamage));

    protected override void OnHitTarget(Creature target, Creature.HitData hit)
    {
        if (Rng.Value > (activateSetEffect ? ChanceInSet : Chance))
            return;
        hit.trueDamage += trueDamage;
        SoundManager.PlayFX(useClip);
    }
}
