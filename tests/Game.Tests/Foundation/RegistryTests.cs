/*
 * Checks the item, captive and difficulty registries against small YAML entries put into
 * Resources. A test adds its entry, scripts the random rolls or sets slot values where the outcome
 * depends on them, and then asks the registry. The item manager is one shared instance, so AddItem
 * makes it read its entries again after each addition.
 */
namespace Undermaw.Tests;

public sealed class RegistryTests : FoundationTest
{
    private const int Id = 90_001;

    private static MyItemManager Items => MyItemManager.Instance;

    /// <summary>
    /// With chances of 0.3, 0.1 and 0.02 the rolls agree with bands stacked down from 1: legend
    /// above 0.98, rare above 0.88, uncommon above 0.58 and common below. A roll of 0.6 is uncommon
    /// because the three chances add up.
    /// </summary>
    [Theory]
    [InlineData(0.99f, ItemRarityTier.LEGEND)]
    [InlineData(0.9f, ItemRarityTier.RARE)]
    [InlineData(0.6f, ItemRarityTier.UNCOMMON)]
    [InlineData(0.5f, ItemRarityTier.COMMON)]
    public void TheRollChoosesTheTier(float roll, ItemRarityTier tier)
    {
        AddItem($"rarity: {tier}, basicItem: true");
        Rng.Script(roll);

        Assert.Equal(tier, Items.GetRandomItemAvailableWithCriteria(0.3f, 0.1f, 0.02f)!.rarity);
    }

    [Fact]
    public void ADrawThatNothingCanPassGivesNull()
    {
        AddItem("basicItem: true");
        // Changes each loaded item, not just the added one, so that no other can pass: the first
        // draw asks for items not sold at the shop, the second for another universe.
        foreach (var item in Items.GetAll())
            (item.sellAtShop, item.universe) = (true, ItemUniverse.NONE);

        Assert.Null(Items.GetRandomItemAvailableWithCriteria(0, 0, 0, sellAtShop: false));
        Assert.Null(Items.GetRandomItemAvailableWithCriteria(0, 0, 0, ItemUniverse.TECHNOLOGY));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnUnlockOutlastsAReloadUnlessTheItemIsSpecial(bool isSpecial, bool outlasts)
    {
        AddItem($"isSpecial: {(isSpecial ? "true" : "false")}");
        Assert.Null(Items.GetItemAvailable(Id));

        Items.Unlock(Id, save: true);
        Assert.NotNull(Items.GetItemAvailable(Id));
        // The reload tells the two cases apart: both items are available right after the unlock,
        // but the special one is gone again after this.
        Items.Initialize();

        Assert.Equal(outlasts, Items.GetItemAvailable(Id) is not null);
    }

    [Fact]
    public void ACopyRollsItsTextsOnlyWhenItIsNew()
    {
        AddItem(
            "altarBonus: 1, inputType: CHARGE, tags: BOW, randomEffects: [POWER/1, POWER/2], effects: [CANT_UNEQUIP]"
        );
        Rng.Script(0.5f, 0.33f);

        var found = new ItemOwnInfo(Id, ["POWER/9"], ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime);
        // The restored copy gets the finished list and no birth type, and must add nothing to it:
        // a second roll would repeat the altar bonus and the POWER text. The spread makes a new
        // list, so the comparison below is not of one object with itself.
        var restored = new ItemOwnInfo(Id, [.. found.status], ItemOwnInfo.OwnType.NORMAL);

        Assert.Equal(["STRING/StatusModule_AltarBonus", "POWER/2", "CANT_UNEQUIP", "POWER/9"], found.status);
        Assert.Equal(found.status, restored.status);
        Assert.Equal(("BOW,CHARGED", true), (found.tags, found.cantUnequip));
        Assert.Equal((found.tags, true), (restored.tags, restored.cantUnequip));
    }

    [Fact]
    public void ACaptiveWaitsUntilItsWholeConditionHoldsAndNotAfterItsRescue()
    {
        Resources.Add(
            (
                "NPC/Test.yaml",
                $"{{class: MyNPCData, id: {Id}, firstStayFloor: 77, condition: STARTWITCHCONTENT/RANDOM}}"
            )
        );
        var (npcs, save) = (MyNPCManager.Instance, SaveManager.GetCurrent());
        save[MyNPCManager.FailCountKey(Id)] = 3;
        // Three failures do not make up for the missing StartWitchContent flag. Forcing skips that
        // condition, but not the rescue mark set at the end.
        Assert.Empty(npcs.GetNPCsInFloor(77));
        Assert.Single(npcs.GetNPCsInFloor(77, forced: true));

        save["StartWitchContent"] = true;
        Assert.Single(npcs.GetNPCsInFloor(77));

        save[MyNPCManager.RescueKey(Id)] = 1;
        Assert.Empty(npcs.GetNPCsInFloor(77, forced: true));
    }

    [Fact]
    public void ADifficultyParsesAndListsItsEffects()
    {
        Resources.Add(
            (
                "HardMode/Test.yaml",
                "{class: HardModeData, id: 50, type: Hidden, effects: [FAST/20, FAST/x, EXPENSIVE/-10, ELITE, FAIRY]}"
            )
        );

        // FAST/x and FAIRY add no line, and the lines do not follow the entry's order. An unknown
        // id such as 999 gives a mode with id 0 rather than null.
        Assert.Equal("Elite monsters appear\nPrices -10%\nMonster speed +20%", HardModeManager.GetMode(50).ToString());
        Assert.DoesNotContain(50, HardModeManager.GetAllVisibleID());
        Assert.Equal(0, HardModeManager.GetMode(999).id);
    }

    private static void AddItem(string fields)
    {
        // Doubled braces stand for literal ones, so the fields land inside the entry's own YAML
        // braces.
        Resources.Add(("Items/Test.yaml", $"{{class: MyWeaponData, id: {Id}, {fields}}}"));
        Items.Initialize();
    }
}
