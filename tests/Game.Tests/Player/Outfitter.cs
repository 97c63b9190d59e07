/*
 * Adds the tests' content to the installed library and gives short ways to hand the hero items and
 * to take him through a save. StartRun puts the library in use while the floor is being prepared,
 * so its ids can be found from the start. The constants must agree with the ids in the YAML below,
 * since the tests know the content by number. Give makes a new item at each call, and Equip and
 * FillBag are built on it.
 */
namespace Undermaw.Tests;

/// <summary>A run whose content has a few plain items, a set with a companion, a dish and an ability of the tests' own.</summary>
public static class Outfitter
{
    public const int Sword = 9001;
    public const int Shield = 9002;
    public const int Greatsword = 9003;
    public const int Wings = 9004;
    public const int OtherWings = 9005;
    public const int Tally = 9006;

    /// <summary>The first of twelve rings, each worth one defence.</summary>
    public const int Ring = 9100;

    /// <summary>
    /// Shares its number with Sword and Ability without a clash, because foods, items and abilities
    /// are looked up separately.
    /// </summary>
    public const int Dish = 9001;
    public const int Ability = 9001;

    /// <summary>
    /// The blank last line makes the text end in a line break. MakeContent appends the rings
    /// straight after it, and without the break the first ring would run into the Tally line.
    /// </summary>
    private const string Items = """
        family:
          Sword: {class: MyWeaponData, id: 9001, defense: 0, effects: [POWER/10], resourcePrefab: Weapons/Swords/Shortsword}
          Shield: {class: MyWeaponData, id: 9002, defense: 7, handType: OFF_HANDED, resourcePrefab: Weapons/Bare/OffHand}
          Greatsword: {base: Sword, id: 9003, handType: TWO_HANDED}
          Wings: {class: MyAccessoryData, id: 9004, tags: WING}
          OtherWings: {base: Wings, id: 9005}
          Tally: {class: MyAccessoryData, id: 9006, effects: [HP/20], resourcePrefab: Test/Tally}

        """;

    // One library for all the tests, so that its pictures are painted once.
    private static readonly ContentLibrary Content = MakeContent();

    public static TestGame StartRun() => TestGame.OnFloor(1, prepare: _ => Resources.Use(Content));

    public static ItemOwnInfo Give(this Player hero, int id, bool equip = true)
    {
        var item = new ItemOwnInfo(id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime);
        // A refused pickup fails the test here, so callers can rely on the item being with the
        // hero.
        Assert.True(hero.run.GetItem(item, popup: false, autoEquipment: equip));
        return item;
    }

    /// <summary>
    /// The item passes through the bag, so there must be a free place even if the slot is empty.
    /// </summary>
    public static void Equip(this Player hero, int id, EquipmentSlot slot = EquipmentSlot.NONE) =>
        hero.run.EquipItemInInventory(
            hero.run.inventory.IndexOf(hero.Give(id, equip: false)),
            slot,
            autoRequest: false
        );

    public static void FillBag(this Player hero)
    {
        // Each sword takes one place, which ends the loop.
        while (hero.run.CountOfEmptyInventory > 0)
            hero.Give(Sword, equip: false);
    }

    public static bool Carries(this Player hero, int id) => hero.run.inventory.Any(item => item?.itemCode == id);

    /// <summary>Saves the run, and restores it into a hero fresh from town.</summary>
    public static void SaveAndRestoreHero(this TestGame game, Action? meanwhile = null)
    {
        // The order matters: the save needs the old hero, and meanwhile runs after he is gone but
        // before the load, so it can alter what will be read.
        game.Hero.run.SavePlayerData();
        game.Manager.DestroyPlayer(with2P: true);
        meanwhile?.Invoke();
        game.Manager.CreatePlayer(with2P: true);
        game.Hero.run.LoadPlayerData();
    }

    private static ContentLibrary MakeContent()
    {
        // One ring for each possible slot, all with different ids, because a second of the same
        // kind would stay in the bag.
        var rings = Enumerable.Range(Ring, PartyRun.MaxAccessorySlots);
        return ContentLibrary.Installed.With(
            (
                "Items/Test.yaml",
                Items
                    + string.Concat(
                        rings.Select(id => $"  Ring{id}: {{class: MyAccessoryData, id: {id}, defense: 1}}\n")
                    )
            ),
            ("Test/Tally.yaml", "components: {TallyAccessory: }"),
            ("Test/Wisp.yaml", "components: {Player_SetEffect: {attributePlayer: true}}"),
            ("Foods/Test.yaml", "{class: MyFoodData, id: 9001, buffEffects: [DEFENSE/4]}"),
            ("Abilities/Test.yaml", "{class: MyAbilityData, id: 9001, effects: [DEFENSE/2], lv6Perk: Test/Tally}"),
            (
                "SetEffects/Test.yaml",
                """
                {class: MySetEffectData, id: 9001, aName: Hero_Name, icon: Art/Hero/idle, effects: [EVASION/9],
                 offWeapon: Items/Test/Shield, accessories: [Items/Test/Tally, null], setEffectResource: Test/Wisp}
                """
            )
        );
    }
}
