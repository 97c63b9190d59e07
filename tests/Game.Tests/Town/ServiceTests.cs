/*
 * Checks what the townspeople offer once the town is rebuilt: wares, gifts, blessings, the soul
 * shop and travel. Most tests talk through the shared Newcomer, who walks up, listens and answers,
 * and then look at items in the scene, the run or the saved slot. LockAllItemsBut narrows what can
 * be drawn, and has to run before the person is asked. Each case has its own game, disposed
 * afterwards.
 */
using static Undermaw.Tests.Town.TownPlay;

namespace Undermaw.Tests.Town;

public sealed class ServiceTests : IDisposable
{
    private const string PrayedItemKey = "PrayedItem";

    private readonly TestGame game = Rebuilt();
    private readonly Newcomer player;

    /// <summary>
    /// Field initialisers run before the constructor body, so the game already exists when its
    /// visitor is made.
    /// </summary>
    public ServiceTests() => player = game.Visitor();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// None, fewer than four and more than four: 9 unlocked items must still give only 4 different
    /// wares.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(9)]
    public void TheMerchantOffersUpToFourDifferentWaresAtRoundPrices(int unlocked)
    {
        game.LockAllItemsBut(
            MyItemManager
                .Instance.GetAllAvailable()
                .Where(item => item is { sellAtShop: true, appearInTownNPC: true, rarity: <= ItemRarityTier.UNCOMMON })
                .Where(item => item.id != MyItemManager.DefaultWeaponId)
                .Take(unlocked)
        );

        var stock = NPC_Merchant.PickShopItems();

        Assert.Equal(Math.Min(unlocked, 4), stock.DistinctBy(offer => offer.item.itemCode).Count());
        Assert.All(stock, offer => Assert.Equal(0, offer.price % 10));
        // The 10 below a third leaves room for rounding to tens: a ware worth 300 may cost from 89
        // to 300.
        Assert.All(
            stock,
            offer => Assert.InRange(offer.price, offer.item.Data!.price * 0.33 - 10, offer.item.Data.price)
        );
    }

    [Fact]
    public void TheGunsmithGivesOneInventionAVisit()
    {
        player.TalkTo<NPC_PistolMan>();
        // The gift appears only once the talk has been heard to its end.
        Assert.Empty(Scene.FindAll<Item>());
        player.Listen();
        var gift = Assert.Single(Scene.FindAll<Item>());
        Assert.Equal(ItemOwnInfo.OwnType.GIVENFROMTOWN, gift.ownType);
        // The gift has to go, or the second visit's check for an empty scene would find it.
        gift.SceneObject.Destroy();

        AssertHasNothing(player.TalkTo<NPC_PistolMan>());
    }

    [Fact]
    public void ASmithWithNothingToMakeSaysSo()
    {
        game.LockAllItemsBut([]);

        AssertHasNothing(player.TalkTo<NPC_Blacksmith>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFullTributeBuysALegendEvenIfThePrayerIsCutShort(bool quits)
    {
        AskBlessing(tribute: 1);
        // The restart comes before the three seconds in which the prayer would play out, so the
        // gift must then come from what was saved.
        if (quits)
            game.Restart();
        game.Wait(3);

        // The expected item code is read from the slot on disk, which ties the gift to the prayer
        // that was recorded.
        var gift = Assert.Single(game.Hero.run.AllItems, item => item.itemCode == OnDisk.GetValue(PrayedItemKey, 0));
        Assert.Equal(ItemRarityTier.LEGEND, gift.Data!.rarity);
        Assert.Equal(0, game.Manager.tributeProgress);
    }

    /// <summary>
    /// Two ways to go unanswered: a tribute of only 0.29 with gifts to draw, and a full one with
    /// none. Both must keep the tribute, record no item and hide the progress bar.
    /// </summary>
    [Theory]
    [InlineData(0.29f, true)]
    [InlineData(1, false)]
    public void AnUnansweredPrayerCostsNothing(float tribute, bool hasGifts)
    {
        if (!hasGifts)
            game.LockAllItemsBut([]);

        AskBlessing(tribute);
        game.Wait(3);

        Assert.Equal(tribute, game.Manager.tributeProgress);
        Assert.False(game.Slot.HasKey(PrayedItemKey));
        Assert.False(game.UI.tributeProgressBar.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void TheSoulKeeperOpensHerShop()
    {
        player.TalkTo<NPC_ItemUnlocker>();
        player.Answer("SoulShop");

        Assert.Equal(3, game.UI.soulShopPanel!.icons.Count(icon => icon.SceneObject.IsActive));
    }

    [Fact]
    public void OnlyTheTestModeHasAnEngineerAndSheStartsARunOnAnyFloor()
    {
        Assert.Empty(Scene.FindAll<NPC_MagicEngineer>());
        game.Manager.isTestMode = true;
        // The town was loaded without test mode, so it is loaded again for the flag to bring the
        // engineer in.
        game.Do("scene [World]Town; wait 2");

        player.TalkTo<NPC_MagicEngineer>();
        player.Answer("TestMode_Menu_Travel");
        player.Answer("TestMode_Floor_2");
        // The node can be set while the screen is still fading; waiting for both lets the hero
        // regain control before it is checked.
        game.WaitUntil(() => StageManager.CurrentNode is not null && !ScreenFader.IsFading);

        Assert.Equal(2, StageManager.Instance.currentFloor);
        Assert.True(game.Hero.SceneObject.IsActive && game.Hero.canControl);
    }

    private void AskBlessing(float tribute)
    {
        game.Manager.tributeProgress = tribute;
        player.TalkTo<NPC_Temple>();
        player.Answer("Bless");
    }

    /// <summary>
    /// Expects the smith's first line for having nothing, then hears the talk out, because a gift
    /// would only appear at its end.
    /// </summary>
    private void AssertHasNothing(NPC_Smith smith)
    {
        Assert.Equal(I._(smith.nothingSay[0]), game.UI.npcDialogue.say.text);
        player.Listen();
        Assert.Empty(Scene.FindAll<Item>());
    }
}
