/*
 * Buys from the soul shop in the town and checks the price, the lasting unlock and the way back
 * from the item's showcase. Open grants the souls first, then fills and opens the panel with a
 * single offer, which the test buys by key or by click.
 */
namespace Undermaw.Tests;

public sealed class SoulShopTests : IDisposable
{
    private readonly TestGame game = TestGame.InTown();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void APerkIsPaidForOnceAndLasts(int souls, bool isBought)
    {
        Open(
            souls,
            new SoulShopUnlockInfo
            {
                type = SoulShopUnlockInfo.EType.Perk,
                perk = Resources.Load<MyPerkData>("Perks/SoulPerks/ShopReroll"),
            }
        );

        game.Press("Enter", "Enter");

        // The offer costs 10: with 9 souls nothing is taken, with 10 nothing is left.
        Assert.Equal(isBought ? 0 : souls, game.Hero.run.Soul);
        game.Restart();
        // Read after the restart, so a perk kept merely in memory would fail.
        Assert.Equal(isBought, game.Hero.run.SoulPerk_ShopReroll);
    }

    [Fact]
    public void AnItemIsShownOffBeforeTheShopGoesOn()
    {
        var offer = new SoulShopUnlockInfo { item = Resources.Load<MyItemData>("Items/Weapons/Staffs/Tide") };
        Open(10, offer);

        game.Click(game.UI.soulShopPanel.icons[0].unlockButton);
        Assert.True(offer.IsUnlocked() && game.UI.unlockItemPanel.HasControl);
        game.Do("wait 3; press Escape; wait 0.2");

        Assert.True(game.UI.soulShopPanel.HasControl);
        // Closing the showcase must also return the selection, or keys and pad would have nothing
        // to act on.
        Assert.Equal(game.UI.soulShopPanel.firstSelectable, EventSystem.Selected);
    }

    private void Open(int souls, SoulShopUnlockInfo offer)
    {
        game.Hero.run.GetSoul(souls);
        game.UI.soulShopPanel.SetItems([offer]);
        game.UI.soulShopPanel.OpenPanel();
        game.Step(2);
    }
}
