/*
 * Buys, sells and rerolls in the dungeon shop through keys, pad and mouse, and checks where its
 * tooltips land on the screen. InRoom supplies a shop room and 20,000 gold for each case. Anything
 * that shapes the offers, such as perks, language or replaced items, is set before AskForOffers
 * opens the panel. Results are read from the keeper's offers and the hero's run, both looked up
 * afresh so that they stay valid after a restart.
 */
using static Undermaw.Tests.Town.ShopPlay;

namespace Undermaw.Tests.Town;

public sealed class ShopTests : IDisposable
{
    private readonly TestGame game = InRoom("Shop");

    private UI_ShopPanel Panel => game.UI.shopPanel;

    private ShopItemInfo[] Offers => game.Keeper<DungeonNPC_Shop>().infos;

    /// <summary>
    /// Sold offers are left out, and the price and rolled status are included, so the same item
    /// with other rolls counts as different stock.
    /// </summary>
    private string[] Stock =>
        [
            .. Offers
                .Where(offer => !offer.soldOut)
                .Select(offer => $"{offer.item.itemCode} {offer.FinalPrice} {string.Join(',', offer.item.status)}"),
        ];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Down", "Enter")]
    [InlineData("Pad.DPadDown", "Pad.A")]
    public void AnOfferIsBoughtAndPaidForOnce(string down, string submit)
    {
        game.AskForOffers();

        game.Press(down, submit);

        Assert.Same(Offers[1], Assert.Single(Offers, offer => offer.soldOut));
        Assert.Contains(Offers[1].item, game.Hero.run.AllItems);
        Assert.Equal(Gold - Offers[1].FinalPrice, game.Hero.run.Money);
        // After the second offer is bought, the selection must be on the first icon and not on the
        // sold one.
        Assert.Equal(Panel.shopIcons[0].SceneObject, EventSystem.Selected);
    }

    [Fact]
    public void TheMouseBuysAndSellsAfterAQuestion()
    {
        game.Do($"give {PanelPlay.Axe} bag");
        // A sale pays a third of the base price. It is read now because the slot is empty after
        // the sale.
        var resale = game.Hero.run.inventory[0]!.Data!.price / 3;
        game.AskForOffers();

        game.Click(Panel.shopIcons[0], times: 2);
        // The double click only raises the question; no gold moves until OK is clicked.
        Assert.Equal(Gold, game.Hero.run.Money);
        game.Do("wait 0.3; click Buttons/OK; wait 0.3");
        // Dropping a bag item on a shop icon offers it for sale, and this too waits for OK.
        game.Drag(game.BagSlot(0), Panel.shopIcons[2]);
        game.Do("click Buttons/OK; wait 0.3");

        Assert.Null(game.Hero.run.inventory[0]);
        Assert.Equal(Gold - Offers[0].FinalPrice + resale, game.Hero.run.Money);
    }

    [Fact]
    public void KeysCrossToTheBagAndSell()
    {
        game.Do($"give {PanelPlay.Axe} bag");
        game.AskForOffers();

        // Three steps down the offers and one to the right must land on the first bag slot.
        game.Press("Down", "Down", "Down", "Right");
        Assert.True(game.BagSlot(0).IsSelected);
        game.Do("press Enter; wait 0.3; click Buttons/OK; wait 0.3; press Escape; wait 0.1");

        Assert.True(game.Hero.run.Money > Gold);
        Assert.False(game.UI.GUIOpened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFullBagOrAnEmptyPurseChangesNothing(bool isBagFull)
    {
        if (!isBagFull)
            game.Hero.run.UseMoney(Gold);
        // The flag is tested first, so the loop is skipped for the empty purse; otherwise it adds
        // axes until no slot is free.
        while (isBagFull && game.Hero.run.CountOfEmptyInventory > 0)
            game.Do($"give {PanelPlay.Axe} bag");
        game.AskForOffers();

        game.Press("Enter");

        Assert.DoesNotContain(Offers, offer => offer.soldOut);
        // The full bag must keep all its gold, while the emptied purse stays at 0.
        Assert.Equal(isBagFull ? Gold : 0, game.Hero.run.Money);
    }

    [Fact]
    public void SoulsRerollTheStockAndAReloadKeepsWhatIsLeftOfIt()
    {
        game.Hero.run.ActivateSoulPerk("ShopReroll");
        game.Hero.run.GetSoul(7);
        var first = Stock;
        game.AskForOffers();

        // Four presses give two rerolls. The second comes too soon after the first, and the last
        // cannot be paid: 7 souls less 2 and then 4 leave 1.
        game.Do("press R; press R; wait 0.6; press R; wait 0.6; press R");
        Assert.Equal(7 - 2 - 4, game.Hero.run.Soul);
        game.Press("Enter", "Escape");
        // Taken after the purchase, so the reload must keep the sold offer out as well as the
        // rerolled stock.
        var (left, money) = (Stock, game.Hero.run.Money);
        game.Restart();

        Assert.NotEqual(first, left);
        Assert.Equal(left, Stock);
        Assert.Equal(money, game.Hero.run.Money);
    }

    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.German)]
    [InlineData(Languages.Russian)]
    [InlineData(Languages.Spanish)]
    public void AWaresTooltipLeavesTheBagsGoldInSight(string language)
    {
        MyLocalization.Instance.ChangeLanguage(language);
        game.AskForOffers();
        var gold = game.UI.inventoryPanel.moneyText!;
        var area = gold.UiRect.WorldArea;
        // The amount is drawn at the right end of its box, so only its preferred width, scaled to
        // the screen and measured back from the right edge, must stay clear.
        var drawn = new Rect(new Vector2(area.Max.X - gold.PreferredWidth * Canvas.ScreenScale, area.Min.Y), area.Max);

        foreach (var icon in Panel.shopIcons.Where(icon => icon.SceneObject.IsActive))
        {
            FakeInput.Point(PanelPlay.CenterOf(icon));
            game.Step(3);

            var popup = game.UI.itemPopup.UiRect.WorldArea;
            // An overlap of no width means that the tooltip and the drawn amount share nothing.
            Assert.True(popup.Intersection(drawn).Size.X <= 0, $"{gold.text} lies under the tooltip {popup}");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void AWaresTooltipAndItsSetsStayOnTheScreen(int width, int height)
    {
        Screen.WindowSize = new Cell(width, height);
        // Picks an item from a set whose every part is known, so that its tooltip has a set viewer
        // to place.
        var inASet = MyItemManager
            .Instance.GetAll()
            .First(item => MySetEffectManager.Instance.GetContainedSet(item.id).Any(SetKnowledge.KnowsEveryPart));
        // The offers are replaced before the panel opens, so that each icon shows the set item.
        foreach (var offer in Offers)
            offer.item = new ItemOwnInfo(inASet.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime);
        game.AskForOffers();
        var popup = game.UI.itemPopup;
        var screen = new Rect(Vector2.Zero, Screen.Size);

        foreach (var icon in Panel.shopIcons.Where(icon => icon.SceneObject.IsActive))
        {
            FakeInput.Point(PanelPlay.CenterOf(icon));
            game.Step(3);

            // Without this, a viewer with no width could pass the check below while showing
            // nothing.
            Assert.True(popup.setViewer!.UiRect.WorldArea.Width > 0);
            // A rectangle equals its overlap with the screen only when it lies wholly inside it.
            Assert.All(
                new[] { popup.UiRect.WorldArea, popup.setViewer.UiRect.WorldArea },
                area => Assert.Equal(area, area.Intersection(screen))
            );
        }
    }

    [Fact]
    public void TheCuratorOffersTwoPrizes()
    {
        var curator = game.Spawn<DungeonNPC_LegendShop>("Town/Shops/Keepers/Curator");
        // A step lets the newly spawned curator get ready before his offers are read.
        game.Step();

        Assert.Equal(2, curator.infos.Length);
        Assert.All(curator.infos, offer => Assert.True(offer.item.Data!.rarity >= ItemRarityTier.RARE));
    }
}
