/*
 * Works the anvil and the mystic pot through their panels and checks the marks, the offers and the
 * number of items afterwards. An EventVisit supplies the game and hero, and the constructor puts
 * three items in the bag beside the hero's default weapon. Tests mostly place a smithing object,
 * open its panel through OpenAt or a talk choice, and double-click bag icons to lay items down.
 * Owned is taken before and after such moves to show that nothing vanished or doubled. Helpers
 * fill the bag, reorder it and steer the selection by keys or pad.
 */
using Undermaw.Tests.Objects.Events;

namespace Undermaw.Tests.Panels;

/// <summary>The anvil and the mystic pot, worked with the mouse, the keys and a pad. Nothing laid on them is ever lost.</summary>
public sealed class SmithingPanelTests : IDisposable
{
    private const int Axe = 402;
    private const int Sword = 403;
    private const int Shield = 481;
    /// <summary>
    /// Item code of the filler that FillTheBag puts in the empty slots.
    /// </summary>
    private const int Jack = 700;

    private readonly EventVisit visit = new();

    public SmithingPanelTests()
    {
        visit.Game.Slot["AnvilFirst"] = false;
        visit.Game.Slot["AnvilsmithFirst"] = false;
        // The tests address these by their place in the bag, so the order matters: the axe is
        // given first, then the sword, then the shield.
        foreach (var id in (int[])[Axe, Sword, Shield])
            visit.Game.Do($"give {id} bag");
    }

    private UIManager UI => visit.Game.UI;

    private UI_AnvilPanel Anvil => UI.anvilPanel!;

    private UI_MysticForgePanel Forge => UI.mysticForgePanel!;

    private List<UI_ItemIcon> Bag => UI.inventoryPanel.icons;

    /// <summary>
    /// Adds up what the hero holds and what lies on the anvil and in the pot, as AllItems leaves
    /// the latter two out. Laying an item down or taking it back therefore keeps the sum, while a
    /// lost or copied item changes it.
    /// </summary>
    private int Owned =>
        visit.Hero.run.AllItems.Count
        + visit.Hero.run.anvil.Count(item => item != null)
        + visit.Hero.run.mysticForge.Count(item => item != null);

    public void Dispose() => visit.Dispose();

    [Fact]
    public void TheAnvilSwapsItemsShowsTheSameOffersForEachAndStrikesOnlyOnce()
    {
        var anvil = OpenAt<Anvil>("Objects/Smithing/Anvil");
        var owned = Owned;
        visit.DoubleClick(Bag[0].SceneObject);
        var first = Texts();
        var firstItem = visit.Hero.run.anvil[0];
        // Laying the second item down sends the first back to the slot the second came from. The
        // next double click on that same slot swaps them again.
        visit.DoubleClick(Bag[1].SceneObject);
        Assert.Same(firstItem, visit.Hero.run.inventory[1]);
        Assert.NotEqual(first, Texts());
        visit.DoubleClick(Bag[1].SceneObject);
        // The offers belong to the item and are not drawn anew: the first item shows the same
        // texts when it returns.
        Assert.Equal(first, Texts());
        Assert.Equal(owned, Owned);

        // No offer is chosen yet, so the strike is refused with a narration and the item stays as
        // it was.
        visit.Click(Anvil.upgradeButton);
        Assert.True(visit.Says("UI_Narration_Anvil_ChooseOffer"));
        visit.Click(Anvil.enhancementPreviewButtons[1].SceneObject);
        Assert.True(Anvil.enhancementPreviewButtons[1].IsChosen);
        var chosen = Anvil.preview[1];
        var struck = visit.Hero.run.anvil[0]!;
        // Taken before the strike, since the same item object is changed in place.
        var power = struck.power;
        // Called twice in a row, before the strike has played out. The power below may rise by one
        // offer only, so the second call must do nothing.
        Anvil.Upgrade();
        Anvil.Upgrade();
        visit.Game.Wait(2.5f);

        Assert.True(anvil.Used);
        Assert.True(struck.upgraded);
        Assert.Equal(power + chosen.power, struck.power, 4);
        // The offer's effects are added behind those the item already had, so the end of the list
        // is compared.
        Assert.Equal(chosen.status, struck.status.TakeLast(chosen.status.Length));
        Assert.Equal(owned, Owned);
        Assert.True(UI.upgradeSuccessPanel!.IsOpened());
        Assert.False(Anvil.IsOpened());
    }

    [Fact]
    public void TheSecondMarkIsTheMastersAndAThirdIsRefused()
    {
        var smith = visit.Place("Objects/Strangers/Anvilsmith").Require<NPC_Anvilsmith>();
        Bargains.GiveWhatTheSmithWants(visit);
        var weapon = visit.Hero.run.inventory[0]!;
        var power = weapon.power;
        Bargains.Strike(visit, smith);
        Assert.True(weapon.anvilsmithUpgraded);
        Assert.Equal(power + 0.1f, weapon.power, 4);
        Assert.True(smith.used);
        smith.SceneObject.Destroy();

        var anvil = visit.Place("Objects/Smithing/Anvil").Require<Anvil>();
        MoveToBagFront(weapon);
        Bargains.Strike(visit, anvil);
        Assert.True(weapon.upgraded && weapon.anvilsmithUpgraded);

        // Anvils of one room share their mark of use; this one stands in a room of its own.
        anvil.SceneObject.Destroy();
        // Clears the room's mark, so that the refusal below comes from the weapon's two marks and
        // not from a used anvil.
        visit.Game.Node.AddObjectData(Undermaw.Anvil.UsedKey, "False");
        var another = visit.Place("Objects/Smithing/Anvil", seed: 99).Require<Anvil>();
        // The double click takes whatever lies in slot 0, so the twice-marked weapon must be
        // there.
        MoveToBagFront(weapon);
        visit.Choose(another, "NPC_Talk_Choice_Upgrade");
        visit.DoubleClick(Bag[0].SceneObject);
        Assert.True(visit.Says("UI_Narration_Anvil_CantUpgrade"));
        Assert.Null(visit.Hero.run.anvil[0]);
    }

    [Fact]
    public void AnItemThatCannotGoBackKeepsBothPanelsOpen()
    {
        OpenAt<Anvil>("Objects/Smithing/Anvil");
        visit.DoubleClick(Bag[0].SceneObject);
        // Filled after the item was laid down, so that the slot it left is taken too and it has
        // nowhere to return to.
        FillTheBag();
        var owned = Owned;
        visit.Game.Do("press Escape; wait 0.5");
        Assert.True(Anvil.IsOpened());
        Assert.True(UI.inventoryPanel.IsOpened());
        Assert.True(visit.Says("UI_Narration_InventoryFull"));
        // Taking the item off by hand meets the same full bag as closing the panel, and must be
        // refused in the same way.
        visit.DoubleClick(Anvil.anvilItem.SceneObject);
        Assert.True(visit.Says("UI_Narration_InventoryFull"));
        Assert.Equal(owned, Owned);

        // Emptying slot 14 throws one item away to make room, which is why the last count is one
        // less.
        visit.Hero.run.SetInventory(14, null);
        visit.Game.Do("press Escape; wait 0.5");
        Assert.False(Anvil.IsOpened());
        Assert.Null(visit.Hero.run.anvil[0]);
        Assert.Equal(owned - 1, Owned);
    }

    [Fact]
    public void ThePotMeltsThreeItemsIntoOneAndGivesBackWhatWasNotMelted()
    {
        var pot = OpenAt<MysticForge>("Objects/Smithing/MysticPot");
        visit.DoubleClick(Bag[0].SceneObject);
        visit.DoubleClick(Bag[1].SceneObject);
        Assert.Equal(2, Forge.GetItemCountInForge());
        // Two items are too few for the pot: the click leaves both where they are.
        visit.Click(Mix);
        Assert.Equal(2, Forge.GetItemCountInForge());

        visit.DoubleClick(Forge.forgeItems[0].SceneObject);
        Assert.Equal(1, Forge.GetItemCountInForge());
        visit.Game.Do("press Escape; wait 0.5");
        Assert.False(Forge.IsOpened());
        // The three given items and the default weapon, all back with the hero.
        Assert.Equal(4, visit.Hero.run.AllItems.Count);

        visit.Choose(pot, "NPC_Talk_Choice_MysticPot");
        // The icons are copied to a list first, because each double click changes the bag that the
        // filter reads.
        foreach (var slot in Bag.Where(icon => icon.itemOwnInfo != null).ToList())
            visit.DoubleClick(slot.SceneObject);
        var melted = visit.Hero.run.mysticForge.Select(item => item!.itemCode).ToList();
        Assert.Equal(3, melted.Count);
        visit.Click(Mix);
        Assert.Equal(0, Forge.GetItemCountInForge());
        // Three of the four items go in and one comes out: 4 - 3 + 1 = 2. The other one left is
        // the default weapon, which the next line sets aside.
        Assert.Equal(2, visit.Hero.run.AllItems.Count);
        var made = visit.Hero.run.AllItems.Single(item => item.itemCode != MyItemManager.DefaultWeaponId);
        // One extra blessing from the pot, besides whatever the drawn record always carries.
        Assert.Equal(((made.Data as MyEquipmentData)?.effects.Length ?? 0) + 1, made.status.Count);
        Assert.True(made.Data!.sellAtShop);
    }

    /// <summary>
    /// The tier depends on the plain sum, where the bonus counts 0.25. So 0.3 + 0.25 = 0.55 is
    /// still UNCOMMON and 0.3 + 0.2 + 0.25 = 0.75 is RARE. Sums of 0.99 and 1 lie either side of
    /// the border to LEGEND, and more than 1 stays there.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, false, ItemRarityTier.COMMON)]
    [InlineData(0.3f, 0.2f, false, ItemRarityTier.UNCOMMON)]
    [InlineData(0.3f, 0f, true, ItemRarityTier.UNCOMMON)]
    [InlineData(0.3f, 0.2f, true, ItemRarityTier.RARE)]
    [InlineData(0.8f, 0.19f, false, ItemRarityTier.RARE)]
    [InlineData(0.8f, 0.2f, false, ItemRarityTier.LEGEND)]
    [InlineData(0.8f, 0f, true, ItemRarityTier.LEGEND)]
    [InlineData(1.2f, 0f, false, ItemRarityTier.LEGEND)]
    public void ThePotsTierGrowsWithWhatGoesIn(float worth, float extra, bool bonus, ItemRarityTier tier) =>
        Assert.Equal(tier, UI_MysticForgePanel.TierOf(worth + extra + (bonus ? 0.25f : 0)));

    [Theory]
    [InlineData("Enter", "Escape", "Right", "Left", "Up", "Down")]
    [InlineData("Pad.A", "Pad.B", "Pad.DPadRight", "Pad.DPadLeft", "Pad.DPadUp", "Pad.DPadDown")]
    public void KeysAndPadLayAnItemOnTheAnvilAndStrike(
        string submit,
        string cancel,
        string right,
        string left,
        string up,
        string down
    )
    {
        if (submit.StartsWith("Pad"))
            FakeInput.PlugPad();
        var anvil = OpenAt<Anvil>("Objects/Smithing/Anvil");
        // An empty slot can be selected too, so the condition also asks for an item under the
        // selection.
        MoveUntil([right, up, up, left, left, left], () => Bag.Any(icon => icon.IsSelected && icon.Item != null));
        visit.Game.Press(submit);
        Assert.NotNull(visit.Hero.run.anvil[0]);

        var offer = Anvil.enhancementPreviewButtons[0].Require<Button>();
        MoveUntil([left, left, up, up, down], () => offer.IsSelected);
        visit.Game.Press(submit);
        Assert.True(Anvil.enhancementPreviewButtons[0].IsChosen);
        var strike = Anvil.upgradeButton.Require<Button>();
        MoveUntil([down], () => strike.IsSelected);
        visit.Game.Press(submit);
        // The strike takes time to play out; the anvil's mark and the success panel are read after
        // it.
        visit.Game.Wait(3.5f);
        Assert.True(anvil.Used);
        Assert.True(UI.upgradeSuccessPanel!.IsOpened());
        visit.Game.Press(cancel);
        Assert.False(UI.upgradeSuccessPanel.IsOpened());
        Assert.False(Anvil.IsOpened());
        // The count shows that closing gave the struck item back, and the next line that one item
        // alone was upgraded.
        Assert.Equal(4, visit.Hero.run.AllItems.Count);
        Assert.Single(visit.Hero.run.AllItems, item => item.upgraded);
    }

    private SceneObject Mix => Forge.SceneObject.FindChild("Window/Body/Mix")!;

    /// <summary>
    /// Places the object, picks the talk choice that fits its type and makes sure the right panel
    /// opened. Any type other than MysticForge is treated as an anvil.
    /// </summary>
    private T OpenAt<T>(string template)
        where T : InteractiveObject
    {
        var source = visit.Place(template).Require<T>();
        visit.Choose(source, source is MysticForge ? "NPC_Talk_Choice_MysticPot" : "NPC_Talk_Choice_Upgrade");
        Assert.True(source is MysticForge ? Forge.IsOpened() : Anvil.IsOpened());
        return source;
    }

    /// <summary>
    /// Copies the texts into a list, so that a later change of the buttons does not alter what was
    /// noted.
    /// </summary>
    private List<string> Texts() => [.. Anvil.enhancementPreviewButtons.Select(button => button.previewText.text)];

    /// <summary>
    /// Ends when no slot is empty, so it relies on each new item taking up a slot of its own.
    /// </summary>
    private void FillTheBag()
    {
        while (visit.Hero.run.CountOfEmptyInventory > 0)
            visit.Hero.run.GetItem(
                new ItemOwnInfo(Jack, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime),
                false,
                false
            );
    }

    /// <summary>
    /// Unequips the item if it is worn, which puts it in the bag, then swaps it with slot 0. The
    /// item must be the hero's: IndexOf gives -1 for an unknown one, and the swap would throw. An
    /// item already in front is swapped with itself.
    /// </summary>
    private void MoveToBagFront(ItemOwnInfo item)
    {
        foreach (var slot in Enum.GetValues<EquipmentSlot>().Where(slot => visit.Hero.run.ItemIn(slot) == item))
            visit.Hero.run.UnequipItem(slot, ignoreBattleState: true, ignoreLockEquipment: true);
        var place = visit.Hero.run.inventory.IndexOf(item);
        (visit.Hero.run.inventory[0], visit.Hero.run.inventory[place]) = (
            visit.Hero.run.inventory[place],
            visit.Hero.run.inventory[0]
        );
    }

    /// <summary>Presses the moves in turn, again and again, until the selection is where it should be.</summary>
    private void MoveUntil(string[] moves, Func<bool> isThere)
    {
        // Looks before each press, so nothing is pressed if the selection is already there. It
        // gives up after four rounds: six moves allow 24 presses.
        for (var step = 0; step < 4 * moves.Length && !isThere(); step++)
            visit.Game.Press(moves[step % moves.Length]);
        Assert.True(isThere(), $"{string.Join(", ", moves)} never got there");
    }
}
