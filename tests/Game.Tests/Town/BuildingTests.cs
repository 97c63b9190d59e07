/*
 * Checks what a building brings to the town and what it costs: the keeper's service, wares, the
 * greed ability and the gold paid, also across a restart. Tests start from ruins, a rebuilt town
 * or a prepared slot, act mostly through the visitor's orders, and compare the purse and the scene
 * with the building's state. The shared helpers read live managers, so they need a started game.
 */
using static Undermaw.Tests.Town.TownPlay;

namespace Undermaw.Tests.Town;

public sealed class BuildingTests
{
    private const int Gold = 5000;

    /// <summary>
    /// Index into the ability panel's icons, which must follow any change in their order.
    /// </summary>
    private const int GreedIcon = 4;

    private static int ShopCost => BuildManager.Instance.GetData(ShopId)!.buildCost;

    private static bool IsPurseAvailable() =>
        MyItemManager.Instance.GetItemAvailable(Resources.Load<MyItemData>("Items/Accessories/Curios/Purse").id)
        != null;

    [Fact]
    public void AKeeperServesOnlyOnceHisBuildingIsPaidFor()
    {
        using var game = InRuins(gold: 0);
        var player = game.Visitor();
        var merchant = player.TalkTo<NPC_Merchant>();
        player.Listen();
        // One coin short of the price, so the order must be refused; the single coin added later
        // makes the price exact and leaves a purse of 0.
        game.Hero.run.AddMoney(ShopCost - 1, false);
        player.Order(ShopId);
        player.Settle(3);
        Assert.False(merchant.hasBuilding);

        game.Hero.run.AddMoney(1, false);
        player.Build(ShopId);

        Assert.True(merchant.hasBuilding);
        // The default of -1 keeps a missing key from passing as a saved purse of 0.
        Assert.Equal((0, 0), (game.Hero.run.Money, OnDisk.GetValue(HeroSaveKeys.SavedMoneyKey, -1)));
        Assert.DoesNotContain(game.UI.buildPanel.icons, plan => plan.buildingData.id == ShopId);
    }

    [Fact]
    public void TheStoreBringsItsWaresAndTeachesGreed()
    {
        using var game = InRuins(Gold);
        var greed = game.UI.abilityPanel!.icons[GreedIcon].SceneObject;
        Assert.False(IsPurseAvailable());
        Assert.False(greed.IsActiveSelf);

        game.Visitor().Build(ShopId);

        Assert.True(IsPurseAvailable());
        Assert.True(greed.IsActiveSelf);
    }

    [Fact]
    public void ARunResumedBelowStillFindsWhatTheBuildingsBring()
    {
        // The shop is marked as built before the run starts, so its wares must come from the slot
        // alone, without a visit to the town.
        using var game = TestGame.OnFloor(1, prepare: slot => slot[Builder.StateKey(ShopId)] = 1);

        Assert.True(IsPurseAvailable());
    }

    [Fact]
    public void ABuildingWithoutASiteCostsNothing()
    {
        using var game = InRuins(Gold);
        // The order comes only after a step, so that the game has had a turn without the site.
        Builder.Find(ShopId)!.SceneObject.Destroy();
        game.Step();

        game.Visitor().Order(ShopId);
        game.Wait(4);

        Assert.Equal(Gold, game.Hero.run.Money);
        Assert.False(game.UI.builcCompletePanel.IsOpened());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void QuittingDuringABuildKeepsTheGoldOrTheBuilding(float seconds)
    {
        using var game = InRuins(Gold);
        game.Visitor().Order(ShopId);
        game.Wait(seconds);

        game.Restart();

        // Either outcome is allowed, but gold and building must agree: a shop paid for and not
        // built, or built and not paid for, fails.
        Assert.Equal(Builder.IsBuilt(ShopId) ? Gold - ShopCost : Gold, game.Hero.run.Money);
        Assert.Equal(Builder.IsBuilt(ShopId), Scene.Find<NPC_Merchant>()!.hasBuilding);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(99, 5)]
    public void TheTempleLightsAGemForEachHeroPointThatItHasRoomFor(int points, int lit)
    {
        using var game = Rebuilt();
        game.Slot[HeroSaveKeys.HeroPointKey] = points;
        game.Step();

        var gems = Scene.Find<Temple_Gem>()!;
        // The sprite's index is the number of gems lit, held between 0 and 5: -1 point gives 0, 2
        // gives 2 and 99 gives 5.
        Assert.Same(gems.gemsSprite[lit], gems.Require<SpriteRenderer>().sprite);
    }

    [Fact]
    public void ANeighbourPlacedTwiceIsKnownByTheLaterPlace()
    {
        using var game = Rebuilt();
        var merchant = MyNPCManager.Instance.FindNPCFromBuildData(BuildManager.Instance.GetData(ShopId)!)!;

        // The manager's entry under this neighbour's id must name the object returned here, so a
        // later place replaces an earlier one.
        var again = TownNPC_Rescued.Place(merchant, game.Hero.Position)!;

        Assert.Same(again.SceneObject, TownManager.Instance.instantiatedNPCs[merchant.id]);
    }
}
