namespace Undermaw;

// TODO: the slot, the click route and the upgrade.
/// <summary>Upgrades an item at an anvil.</summary>
[Unplaced("the anvil")]
public sealed class UI_AnvilPanel : UI_BasicPanel
{
    private const float LongRefusalTime = 3;

    public Anvil? connected;
    public NPC_Anvilsmith? connectedSmith;

    public bool IsItemIsIn() => Party.Leader.anvil[0] != null;

    /// <summary>Whether an item may be laid on the anvil. A refusal is explained to the player.</summary>
    public bool Accepts(ItemOwnInfo item)
    {
        var isSpent = (item.upgraded && connected != null) || (item.anvilsmithUpgraded && connectedSmith != null);
        if (connectedSmith != null && item.Data is not MyWeaponData)
            Feedback.Narrate("UI_Narration_InvalidItem_IsNotWeapon");
        else if (connectedSmith != null && !CheckCriteria(item.Data as MyWeaponData))
            Feedback.Narrate("UI_Narration_InvalidItem");
        else if (isSpent || !ItemOwnUtility.CanUpgrade(item.ownType))
            Feedback.Narrate("UI_Narration_Anvil_CantUpgrade", LongRefusalTime);
        else
            return true;
        return false;
    }

    // TODO: test the weapon against the smith's selected criteria.
    public bool CheckCriteria(MyWeaponData? weapon) => true;

    public void AddToAnvil(UI_ItemIcon icon) { }

    public void CancelFromAnvil(UI_ItemIcon icon) { }
}
