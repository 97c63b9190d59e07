namespace Undermaw;

public sealed partial class Player
{
    /// <summary>
    /// Builds the main hand of a set anew from another record, for the item already worn there: a weapon that breaks
    /// or changes its form. Whether the item itself becomes the new record is the caller's to say.
    /// </summary>
    public Character_Hand? ChangeMainWeapon(int set, MyWeaponData form)
    {
        var item = run.equippedMainWeapons[set];
        run.mainWeaponsEffect[set]?.RemoveEffect();
        run.mainWeaponsEffect[set] = new PlayerEquipment(form.defense, item, _creature, false);
        run.mainWeaponsEffect[set]!.ApplyEffect();
        if (form.resourcePrefab == null)
            return null;
        // The old hand is put away and unequipped on the way out, so that nothing of its add-ons stays behind.
        var hand = EquipWeapon(form.resourcePrefab, form.handType, set).Require<Character_Hand>();
        hand.Initialize(form, GameLayers.Enemy, Tags.Enemy, applySkillCoolDown: true, isMainWeapon: true);
        hand.connectedInfo = item;
        UpdateActivatedWeapon();
        return hand;
    }
}
