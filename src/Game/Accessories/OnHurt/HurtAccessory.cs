namespace Undermaw;

/// <summary>Changes or answers each attack on the hero, even one that he goes on to evade.</summary>
public abstract class HurtAccessory : ReversibleAccessory
{
    protected abstract void BeHit(Creature? hitter, Creature.HitData hit);

    protected override void Attach() => Wearer.beHitDelegate += BeHit;

    protected override void Detach() => Wearer.beHitDelegate -= BeHit;
}
