namespace Undermaw;

/// <summary>One copy of an item: the id of its record, and all that can differ between two copies.</summary>
public class ItemOwnInfo
{
    /// <summary>Where a copy came from.</summary>
    public enum OwnType
    {
        NORMAL,
        COSTUME_ONLY,
        DIMENSION_VAULT,
        ABILITY,
        GIVENFROMTOWN,
        PRAY,
        UPGRADE,
        COSTUME,
        JUST_POPUP,
    }

    /// <summary>Whether random texts are shown as placeholders, rolled, or taken from a save.</summary>
    public enum BitrhType
    {
        None = -1,
        From_Runtime,
        From_SavedData,
    }

    public const string CantUnequipMarker = "CANT_UNEQUIP";

    private const string RandomEffectPreview = "STRING/Accessory_RandomEffect";
    private const string AltarBonusText = "STRING/StatusModule_AltarBonus";
    private const string ChargedTag = "CHARGED";
    private const float RandomEffectChance = 0.33f;

    /// <summary>Its identity in the inventory; -1 until it has been in one.</summary>
    public int instanceGUID = -1;

    /// <summary>Restored from a save, so that the inventory keeps its identity.</summary>
    public bool lorded;
    public int itemCode;
    public float power = 1;
    public string tags;
    public bool upgraded;
    public bool anvilsmithUpgraded;
    public bool dementionVault;
    public List<string> status = [];
    public bool cantUnequip;
    public OwnType ownType;

    /// <summary>Restores a saved copy with exactly these texts.</summary>
    public ItemOwnInfo(int itemCode, string[]? additionalEffect, OwnType ownType)
    {
        this.itemCode = itemCode;
        this.ownType = ownType;
        tags = Data?.tags ?? "";
        upgraded = ownType == OwnType.UPGRADE;
        status.AddRange(additionalEffect ?? []);
        cantUnequip = status.Contains(CantUnequipMarker);
        if (Data is MyWeaponData { inputType: WeaponInputType.CHARGE })
            tags = tags.Length > 0 ? $"{tags},{ChargedTag}" : ChargedTag;
    }

    public ItemOwnInfo(int itemCode, OwnType ownType, BitrhType birthType)
        : this(itemCode, null, ownType, birthType) { }

    public ItemOwnInfo(int itemCode, string[]? additionalEffect, OwnType ownType, BitrhType birthType)
        : this(itemCode, birthType == BitrhType.From_SavedData ? additionalEffect : null, ownType)
    {
        if (ownType == OwnType.COSTUME)
        {
            status.AddRange((Data as MyCostumeData)?.effects.Where(effect => !string.IsNullOrEmpty(effect)) ?? []);
            return;
        }
        // A copy that was saved without texts rolls anew.
        if (status.Count == 0 && Data is MyEquipmentData record)
        {
            AddTextsOf(record, isPreview: birthType == BitrhType.None);
            status.AddRange(additionalEffect ?? []);
        }
    }

    /// <summary>Its record; null for an id that the game does not know.</summary>
    public MyItemData? Data => MyItemManager.Instance.GetItem(itemCode);

    /// <summary>The copy shares this one's list of texts.</summary>
    public virtual ItemOwnInfo Clone() => (ItemOwnInfo)MemberwiseClone();

    private void AddTextsOf(MyEquipmentData record, bool isPreview)
    {
        if (record.altarBonus > 0)
            status.Add(AltarBonusText);
        if (!isPreview)
            status.AddRange(record.randomEffects.Where(_ => Rng.Value <= RandomEffectChance));
        status.AddRange(record.effects.Select(effect => Resolve(effect, record.rarity, isPreview)));
        cantUnequip = record.effects.Contains(CantUnequipMarker);
    }

    private static string Resolve(string effect, ItemRarityTier rarity, bool isPreview) =>
        effect switch
        {
            "RANDOM_EFFECT" => isPreview
                ? RandomEffectPreview
                : StatusUtility.GetRandomStatus(
                    StageManager.CurrentDungeon.IsGone() ? 1 : StageManager.CurrentProgress,
                    rarity
                ),
            "RANDOM_EFFECT_DAISY" => isPreview ? RandomEffectPreview : StatusUtility.GetDaisyStatus(),
            "RANDOM_EFFECT_GERBERA" => isPreview ? RandomEffectPreview : StatusUtility.GetGerberaStatus(),
            _ => effect,
        };
}
