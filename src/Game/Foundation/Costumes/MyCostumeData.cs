namespace Undermaw;

/// <summary>A look for the hero, with its own status texts and starting equipment. Its template is the body.</summary>
[OwnIds]
public sealed class MyCostumeData : MyEquipmentData
{
    /// <summary>Which victories unlock the alternative look.</summary>
    public enum EAltCostumeUnlockType
    {
        Normal,
        Zivuza,
    }

    /// <summary>Listed only once it is unlocked.</summary>
    public bool hidden;
    public ulong costumeID;
    public EAltCostumeUnlockType altCostumeAvailableType;
    public Sprite? altIcon;
    public SceneObject? altResourcePrefab;
    public Sprite? altHandSprite;
    public MyItemData[] basicEquipmentItem = [];
    public Sprite? handSprite;
    public Sprite? unlockIcon;
    public MyItemData[] unlockItemAfterDefeatRadarive = [];
    public bool wingsEquipRestriction;

    // A costume's picture stands on the wardrobe's tall cards, not in an item slot.
    protected override bool IsShownInSlots => false;

    /// <summary>Set only for a costume that the player made.</summary>
    [Transient]
    public CostumeMetadata? metadata;
    public bool hideDefaultMainHand;
    public bool hideDefaultOffHand;

    public override ItemType GetItemType() => ItemType.COSTUME;
}
