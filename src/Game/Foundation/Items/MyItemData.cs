namespace Undermaw;

/// <summary>What all copies of an item share. A copy that someone holds is an <see cref="ItemOwnInfo"/>.</summary>
public abstract class MyItemData : Asset, ISelfChecking
{
    /// <summary>The widest or tallest icon that an item slot shows inside its frame, in pixels.</summary>
    public const int MostIconPixels = 18;

    /// <summary>Belongs to another edition, and is never registered.</summary>
    public bool torvane;
    public bool disable;

    /// <summary>Can be found from the first run on, without being unlocked.</summary>
    public bool basicItem;
    public bool sellAtShop = true;
    public bool visibleInList = true;

    /// <summary>Its unlock does not put it among the items that can be found in later games.</summary>
    public bool isSpecial;
    public bool appearInTownNPC = true;
    public ItemUniverse universe;
    public int id;

    [TextKey]
    public string aName = "";

    [TextKey]
    public string aDescription = "";

    /// <summary>Words parted by commas, which conditions and other rules test.</summary>
    public string tags = "";
    public Sprite? icon;
    public ItemRarityTier rarity;
    public int price;

    /// <summary>What is spawned while it is equipped.</summary>
    public SceneObject? resourcePrefab;
    public float altarBonus;

    public abstract ItemType GetItemType();

    /// <summary>Whether its icon is shown in the item slots of the bag, the shops and the tooltips.</summary>
    protected virtual bool IsShownInSlots => true;

    public void Check(ContentSite site)
    {
        if (IsShownInSlots && icon is { PixelSize: var size } && (size.X > MostIconPixels || size.Y > MostIconPixels))
            site.Fault(nameof(icon), $"is {size.X} by {size.Y}, and a slot shows at most {MostIconPixels} a side");
    }
}
