/*
 * Prepares saved slots for town tests, from ruins with only the workshop standing to a town with
 * each building up. Both start from BringEverybodyHome, which marks the captives as rescued, and
 * the slot is filled before the town loads. The other helpers read the slot on disk, make a
 * visitor and limit the items that can be drawn.
 */
namespace Undermaw.Tests.Town;

/// <summary>Slots at different stages of the rebuilding.</summary>
public static class TownPlay
{
    public const int ShopId = 2;

    /// <summary>
    /// Loads the slot on each read, so it shows what has been written and not the game's values in
    /// memory.
    /// </summary>
    public static SaveData OnDisk => SaveData.LoadFromStreamingAssets("Slot1");

    /// <summary>Everybody is home, and only the workshop stands.</summary>
    public static TestGame InRuins(int gold) =>
        TestGame.InTown(prepare: slot =>
        {
            BringEverybodyHome(slot);
            slot[HeroSaveKeys.SavedMoneyKey] = gold;
        });

    public static TestGame Rebuilt(Action<SaveData>? prepare = null) =>
        TestGame.InTown(prepare: slot =>
        {
            BringEverybodyHome(slot);
            foreach (var building in Resources.LoadAll<BuildData>("Builds"))
                slot[Builder.StateKey(building.id)] = 1;
            // Runs last, so a test can override anything set above.
            prepare?.Invoke(slot);
        });

    public static Newcomer Visitor(this TestGame game) => new(game, usesPad: false);

    /// <summary>Leaves the registry with nothing to draw but these.</summary>
    public static void LockAllItemsBut(this TestGame game, IEnumerable<MyItemData> items)
    {
        // The registry is emptied before the chosen items go in. A lazy query passed as items runs
        // only after this, so it must not read live from availableItems.
        game.Do("call MyItemManager.Instance.availableItems.Clear");
        foreach (var item in items)
            MyItemManager.Instance.Unlock(item.id, save: false);
    }

    private static void BringEverybodyHome(SaveData slot)
    {
        foreach (var npc in Resources.LoadAll<MyNPCData>("NPC"))
            slot[MyNPCManager.RescueKey(npc.id)] = 1;
        slot[WorkshopStory.BuiltKey] = true;
        slot[Builder.StateKey(BuildData.WorkshopId)] = 1;
        slot["NPCFirstTalkTrigger_Innkeeper"] = true;
    }
}
