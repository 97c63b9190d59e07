/*
 * Looks the word up among dishes first, then among items and costumes, and gives the hero what it
 * finds. A dish becomes a buff, a costume is put on at once, and any other item goes into the bag
 * and is then equipped from there unless "bag" follows. Each way ends with one step of play.
 */
namespace Undermaw.Workbench;

/// <summary>Skips the search for an item or a costume, or the walk to the cook.</summary>
public sealed class GiveCommand()
    : PlayCommand(
        "give ITEM [bag]",
        "Puts an item or a costume, by id or record name, on the hero or into his bag; or feeds him a dish by name."
    )
{
    public override void Run(Playthrough play, Arguments arguments)
    {
        var hero = Party.Hero.OrNull() ?? throw new ScriptException("there is no hero yet");
        var word = arguments.Word();
        // A dish whose name an item shares is found first, and the item is then reached by its id.
        if (FindDish(word) is { } dish)
        {
            hero.run.AddBuff(new MyFood(dish), restore: false);
            play.Step();
            return;
        }
        var record = Find(word);
        if (record is MyCostumeData costume)
            hero.EquipCostume(costume);
        else
            Give(hero, record, equip: !arguments.Take("bag"));
        play.Step();
    }

    private static MyFoodData? FindDish(string word) =>
        Resources
            .LoadAll<MyFoodData>("Foods")
            .FirstOrDefault(dish => word.Equals(dish.AssetName, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Names match in any case; items come before costumes, so an item wins where both match.
    /// </summary>
    private static MyItemData Find(string word) =>
        Resources
            .LoadAll<MyItemData>("Items")
            .Concat(MyCostumesManager.Instance.GetAll())
            .FirstOrDefault(item =>
                word == $"{item.id}" || word.Equals(item.AssetName, StringComparison.OrdinalIgnoreCase)
            )
        ?? throw new ScriptException($"there is no item '{word}'");

    private static void Give(Player hero, MyItemData record, bool equip)
    {
        var item = new ItemOwnInfo(record.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime);
        // The item is only stored here, without equipping, so that "bag" can leave it there; a
        // refusal ends the script.
        if (!hero.run.GetItem(item, popup: false, autoEquipment: false))
            throw new ScriptException("the bag is full");
        // Equipping goes by place in the bag, so the item must already be stored.
        if (equip)
            hero.run.EquipItemInInventory(hero.run.inventory.IndexOf(item), EquipmentSlot.NONE, autoRequest: true);
    }
}
