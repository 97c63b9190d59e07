namespace Undermaw;

/// <summary>Counts the hero's kills with this weapon toward the chef's outfit.</summary>
public sealed class Weapon_ChefSalvation : Weapon_AddOn
{
    [Transient]
    public Player? player;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        // Only the hero has a count to add to: a mercenary or an enemy holding it counts nothing.
        player = hand.owner.OrNull()?.Get<Player>();
    }

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        hand.onKillWithWeapon += OnKill;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        hand.onKillWithWeapon -= OnKill;
    }

    private void OnKill(Creature killed)
    {
        if (player.OrNull() is not { } hero)
            return;
        if (MyCostumesManager.Instance.GetCostumeAvailable(PartyRun.ChefCostume) == null)
            hero.run.masterChefCounter++;
    }
}
