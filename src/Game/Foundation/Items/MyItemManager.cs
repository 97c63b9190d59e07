/*
 * Holds the item records by id in two dictionaries: all that are registered, and those that can be
 * found. Initialize fills both from the assets and the open slot's flags, and must run before any
 * lookup or draw. Unlock moves nothing between them; it adds a registered record to the second,
 * from which the random draws in the other half of this class pick.
 */
namespace Undermaw;

/// <summary>Every item of the game, and which of them the open slot has unlocked.</summary>
public sealed partial class MyItemManager
{
    /// <summary>The starting weapon, which no draw ever gives.</summary>
    public const int DefaultWeaponId = 1;
    public const string UnlockKeyPrefix = "Item_IsUnlocked_";

    public static readonly Color commonColor = Color.White;
    public static readonly Color uncommonColor = Color.FromBytes(43, 123, 255);
    public static readonly Color rareColor = Color.FromBytes(255, 210, 0);
    public static readonly Color legendColor = Color.FromBytes(255, 0, 142);

    private static readonly PerGame<MyItemManager> instance = new(() => new MyItemManager());

    private Dictionary<int, MyItemData> items = [];
    private Dictionary<int, MyItemData> availableItems = [];

    public static MyItemManager Instance => instance.Value;

    public bool LoadEnd { get; private set; }

    public int Count => items.Count;

    /// <summary>
    /// Common and any undefined tier share the last case. As a tag, the uncommon colour's bytes 43,
    /// 123 and 255 read 2B7BFF, followed by the alpha.
    /// </summary>
    public static Color GetItemColorFromRarity(ItemRarityTier tier) =>
        tier switch
        {
            ItemRarityTier.UNCOMMON => uncommonColor,
            ItemRarityTier.RARE => rareColor,
            ItemRarityTier.LEGEND => legendColor,
            _ => commonColor,
        };

    /// <summary>RRGGBBAA, for a colour tag.</summary>
    public static string GetItemHexColorFromRarity(ItemRarityTier tier) =>
        GetItemColorFromRarity(tier).ToString()[1..].ToUpperInvariant();

    public void Initialize()
    {
        items = Records.ById(
            Resources.LoadAll<MyItemData>("Items").Where(item => !item.disable && !item.torvane),
            item => item.id,
            "<ITEM MANAGER>",
            " : an id of 0 is no id, and it is left out"
        );
        // Rebuilds the set from scratch, so unlocks that were made without a flag in the slot are
        // lost when this runs again.
        availableItems = items.Where(pair => IsAvailableAtLoad(pair.Value)).ToDictionary();
        LoadEnd = true;
    }

    public MyItemData? GetItem(int id) => items.GetValueOrDefault(id);

    public MyItemData? GetItemAvailable(int id) => availableItems.GetValueOrDefault(id);

    public MyItemData[] GetAll() => [.. items.Values];

    public MyItemData[] GetAllAvailable() => [.. availableItems.Values];

    /// <summary>
    /// Sharing an id with an available item is not enough: the record must equal the one registered
    /// under it. Null gives false.
    /// </summary>
    public bool CheckAvailableItem(MyItemData? item) => item is not null && GetItemAvailable(item.id) == item;

    /// <summary>
    /// Counts the starting weapon and accessories that the hero already owns, though the draws pass
    /// over them, so it can exceed what can be drawn.
    /// </summary>
    public int GetAvailableItemCount(ItemRarityTier rarity) =>
        availableItems.Values.Count(item => item.rarity == rarity);

    /// <param name="save">Also marks it in the open slot, which the caller then saves.</param>
    public void Unlock(int id, bool save)
    {
        // The flag is written only by the call that really adds the item. An item that is
        // available already, such as a basic one, gets none even when save is true.
        if (GetItem(id) is not { } item)
            Log.Warning($"There is no item {id}");
        else if (availableItems.TryAdd(id, item) && save)
            SaveManager.GetCurrent()[UnlockKeyPrefix + id] = true;
    }

    /// <summary>
    /// A basic item needs no flag, even if it is special. For other special items the flag is
    /// ignored, so an unlocked one can be found only until the next Initialize.
    /// </summary>
    private static bool IsAvailableAtLoad(MyItemData item) =>
        item.basicItem || (!item.isSpecial && SaveManager.GetCurrent().GetValue(UnlockKeyPrefix + item.id, false));
}
