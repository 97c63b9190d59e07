namespace Undermaw;

/// <summary>The costume that someone wears: the id of its record, and its status texts.</summary>
public class CostumeOwnInfo(ulong itemCode)
{
    public int instanceGUID = -1;
    public bool lorded;
    public ulong itemCode = itemCode;
    public float power = 1;
    public bool upgraded;
    public bool anvilsmithUpgraded;
    public bool dementionVault;
    public List<string> status =
    [
        .. MyCostumesManager.Instance.GetCostume(itemCode)?.effects.Where(effect => !string.IsNullOrEmpty(effect))
            ?? [],
    ];
    public bool cantUnequip;

    /// <summary>The copy shares this one's list of texts.</summary>
    public virtual CostumeOwnInfo Clone() => (CostumeOwnInfo)MemberwiseClone();
}
