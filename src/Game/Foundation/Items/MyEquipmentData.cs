namespace Undermaw;

/// <summary>An item that is worn or held, and brings status texts with it.</summary>
public abstract class MyEquipmentData : MyItemData
{
    /// <summary>Status texts that every copy has, and the markers that <see cref="ItemOwnInfo"/> resolves.</summary>
    public string[] effects = [];

    /// <summary>Status texts that a newly found copy may have.</summary>
    public string[] randomEffects = [];
    public bool allowAdditionalRandomOptions = true;
}
