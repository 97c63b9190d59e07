/*
 * OnHitTarget counts melee weapon hits and spawns the shock at the struck creature when the count
 * reaches maxAttackCount. The count goes out and comes back as plain text through the save
 * methods.
 */
namespace Undermaw;

/// <summary>Counts its melee blows, and every tenth shakes the ground where it lands. The count is kept with the run.</summary>
public sealed class Weapon_GolemHammer : Weapon_HitAddOn
{
    public SceneObject? boomMotherPrefab;
    public int maxAttackCount = 10;

    [Transient]
    public int attackCount;

    public override bool CanSave => true;

    public override string GetSaveData() => $"{attackCount}";

    public override bool SetSaveData(string data)
    {
        // Text that is not a whole number is refused and leaves the count as it was.
        if (!int.TryParse(data, out var count))
            return false;
        attackCount = count;
        return true;
    }

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        // Equipping zeroes the count, so a saved count has to be restored after this call to
        // survive.
        attackCount = 0;
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        attackCount = 0;
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate -= OnHitTarget;
    }

    protected override void InitializeEffectIcon(UI_AdditionalEffectIcon icon)
    {
        if (icon is UI_GolemHammerEffect hammerIcon)
            hammerIcon.golemHammer = this;
    }

    protected override void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        if (hit.attackFromType != Creature.HitData.AttackFromType.FROM_WEAPON || hit.hitType != Creature.HitType.MELEE)
            return;
        // The count goes up before the test: at 9 the next blow makes it 10, which passes and
        // strikes.
        if (++attackCount < maxAttackCount)
            return;
        // The reset comes before the prefab check, so the count starts over even when there is
        // nothing to spawn.
        attackCount = 0;
        if (boomMotherPrefab == null)
            return;
        var boom = Scene.Spawn(boomMotherPrefab, struck.Position, 0);
        boom.Get<Projectile>()?.SetOwner(target.owner);
    }
}
