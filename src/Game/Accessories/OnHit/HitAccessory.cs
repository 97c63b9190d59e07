namespace Undermaw;

/// <summary>Changes or answers each hit that the hero lands, before the target dodges or defends.</summary>
public abstract class HitAccessory : ReversibleAccessory
{
    protected abstract void OnHitTarget(Creature target, Creature.HitData hit);

    protected override void Attach() => Wearer.onHitTargetDelegate += OnHitTarget;

    protected override void Detach() => Wearer.onHitTargetDelegate -= OnHitTarget;
}
