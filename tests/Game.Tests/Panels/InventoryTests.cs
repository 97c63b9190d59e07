/*
 * Plays the inventory panel by mouse, keyboard and pad on a run whose bag WithBag has filled, and
 * checks both the hero's run and the icons on screen. Items are equipped, moved, taken off, thrown
 * out and sold, and the last test walks the item list to check tooltips. Actions that lose an item
 * open a question first, which starts on Cancel, so a key test has to press Left before it submits
 * a yes. Slots count from 0 in the order in which WithBag was given the items.
 */
using static Undermaw.Tests.PanelPlay;

namespace Undermaw.Tests;

public sealed class InventoryTests
{
    [Fact]
    public void TheMouseReadsEquipsMovesAndUnequips()
    {
        using var game = WithBag(Sword, Axe);
        game.Press("V");

        game.Click(game.BagSlot(1));
        Assert.Equal(I._(game.BagSlot(1).Item!.aName), game.UI.itemPopup.nameText.text);
        // Keeps the two single clicks apart, so that they don't count as the double click that
        // equips an item below.
        game.Wait(0.3f);
        game.Click(game.BagSlot(1));
        Assert.Equal(Axe, game.Hero.run.inventory[1]?.itemCode);

        game.Click(game.BagSlot(0), times: 2);
        game.Wait(0.3f);
        Assert.Contains(game.Hero.run.EquippedItems, item => item.itemCode == Sword);

        // The axe goes from bag slot 1 to 9, then into the second weapon slot, which covers a move
        // inside the bag and one out of it.
        game.Drag(game.BagSlot(1), game.BagSlot(9));
        game.Drag(game.BagSlot(9), game.WornSlot(EquipmentSlot.MAINWEAPON2));
        Assert.Equal(Axe, game.CodeIn(EquipmentSlot.MAINWEAPON2));

        game.Drag(game.WornSlot(EquipmentSlot.MAINWEAPON2), game.BagSlot(4));
        game.Click(game.WornSlot(EquipmentSlot.MAINWEAPON1), times: 2);
        Assert.Empty(game.Hero.run.EquippedItems);
        // WithBag gave only the sword and the axe; the item with code 1 was in the run already.
        // Order sorts the codes, hence 1, 402, 403.
        Assert.Equal([1, Axe, Sword], game.Hero.run.AllItems.Select(item => item.itemCode).Order());
    }

    [Fact]
    public void APanelKeyBoundToTheMouseOpensItAndLetsItsWidgetsBeClicked()
    {
        using var game = WithBag(Sword, Axe);
        Input.First.Bindings.Bind("Inventory", Binding.Parse("Mouse.Left"), Binding.Parse("V"));
        var inventory = game.UI.inventoryPanel;

        // The left button is now the panel's key too. This click, with nothing open, must open the
        // panel, while the double click below must reach the slot and not close the panel again.
        FakeInput.Click(Screen.Size / 2);
        game.Step(3);
        Assert.True(inventory.IsOpened());

        game.Click(game.BagSlot(0), times: 2);
        Assert.True(inventory.IsOpened());
        Assert.Contains(game.Hero.run.EquippedItems, item => item.itemCode == Sword);

        game.Press("I");
        Assert.False(inventory.IsOpened());
    }

    [Theory]
    [InlineData("OK", null)]
    [InlineData("Cancel", Sword)]
    public void AnItemDroppedInThePitGoesOnlyOnceConfirmed(string answer, int? left)
    {
        using var game = WithBag(Sword);
        game.Press("V");

        game.Drag(game.BagSlot(0), game.UI.inventoryPanel.throwZone);
        // OK empties the slot, and Cancel leaves the sword where it was. Either way the question
        // must hand control back to the inventory.
        game.Do($"click Buttons/{answer}; wait 3f");

        Assert.Equal(left, game.Hero.run.inventory[0]?.itemCode);
        Assert.True(game.UI.inventoryPanel.HasControl);
    }

    [Theory]
    [InlineData("Pad.DPadUp", "Pad.DPadRight", "Pad.A", "Pad.X", "Pad.B")]
    [InlineData("V", "Right", "Enter", "F", "Escape")]
    public void PadAndKeyboardThrowOutEquipAndUnequip(
        string open,
        string right,
        string submit,
        string use,
        string cancel
    )
    {
        using var game = WithBag(Sword, Shield);
        FakeInput.PlugPad();
        // The question starts on Cancel, since yes loses the item.
        game.Press(open, use, right.Replace("Right", "Left"), submit);
        Assert.Null(game.Hero.run.inventory[0]);

        // Slot 0 is empty now, so one step right selects the shield in slot 1 and brings up its
        // tooltip.
        game.Press(right);
        Assert.True(game.UI.itemPopup.SceneObject.IsActive);
        game.Press(submit);
        Assert.Equal(Shield, game.CodeIn(EquipmentSlot.OFFWEAPON1));

        // On the pad the control that opens the panel is also its up arrow; the keyboard needs a
        // key of its own.
        var up = open == "V" ? "Up" : open;
        game.Press(up, up, right);
        Assert.True(game.WornSlot(EquipmentSlot.OFFWEAPON1).IsSelected);
        // Submit on a worn slot takes the item off, and cancel then closes the panel.
        game.Press(submit, cancel);
        Assert.Null(game.CodeIn(EquipmentSlot.OFFWEAPON1));
        Assert.False(game.UI.GUIOpened);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("F")]
    [InlineData("Space")]
    public void AQuestionThatLosesAnItemStartsOnCancelAndTakesTheTalkKeys(string answer)
    {
        using var game = WithBag(Sword);
        game.Press("V", "F");
        Assert.True(game.UI.IsPopupInstantiated);

        // The first answer falls on Cancel, so the sword stays. Below, Left moves to the yes
        // before the same key answers. In the F case one key both asks and answers.
        game.Press(answer);
        Assert.False(game.UI.IsPopupInstantiated);
        Assert.Equal(Sword, game.Hero.run.inventory[0]?.itemCode);

        game.Press("F", "Left", answer);
        Assert.Null(game.Hero.run.inventory[0]);
        Assert.True(game.UI.inventoryPanel.HasControl);
    }

    [Fact]
    public void ASaleAsksFirstAndPaysAThird()
    {
        using var game = WithBag(Sword, 1);
        game.Press("V");
        game.UI.inventoryPanel.ChangeIconDelegate(UI_ItemIcon.DelegateType.SHOP);
        // Worked out before the sale, while slot 0 still shows the sword and its price.
        var expected = game.Hero.run.Money + game.BagSlot(0).Item!.price / 3;

        // The first Enter asks and the second lands on Cancel, so nothing is sold.
        game.Press("Enter", "Enter");
        Assert.Equal(Sword, game.Hero.run.inventory[0]?.itemCode);

        // Enter, Left, Enter sells the sword. Right and Enter then try item 1, which must stay in
        // the bag, pay nothing and open no question.
        game.Press("Enter", "Left", "Enter", "Right", "Enter");
        Assert.Equal(expected, game.Hero.run.Money);
        Assert.Equal([null, 1], game.Hero.run.inventory.Take(2).Select(item => item?.itemCode));
        Assert.False(game.UI.IsPopupInstantiated);
    }

    [Fact]
    public void EveryListedItemHasAWholeTooltipThatFitsTheScreen()
    {
        using var game = WithBag();
        game.Press("V");
        var popup = game.UI.itemPopup;

        // Assert.All goes through the whole list and reports each item that failed, not just the
        // first.
        Assert.All(
            MyItemManager.Instance.GetAll().Where(item => item.visibleInList || item.isSpecial),
            item =>
            {
                // Puts the item straight into the first slot's icon, so the run's own bag is not
                // touched.
                game.BagSlot(0)
                    .Show(new ItemOwnInfo(item.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime));
                game.Step(2);
                Assert.True(item.icon != null, $"{item.AssetName} has no icon");
                Assert.NotEmpty(popup.nameText.text);
                // Looks for a word that is exactly #, a tag without a name. A text such as "#Heavy
                // #" would fail, while "#Heavy" passes.
                Assert.DoesNotContain("#", popup.tagText!.text.Split(' '));
                // Allows one pixel over either edge. On a screen 1080 high, a tooltip 300 high may
                // have its lower edge anywhere from -1 to 781.
                Assert.InRange(popup.UiRect.WorldArea.Min.Y, -1, Screen.Height - popup.UiRect.WorldArea.Height + 1);
            }
        );
    }
}
