/*
 * Rolls random status texts for several kinds of item and checks that the results can be used.
 * Each text that a roll returns is handed to StatusUtility.Find, the parser that also reads status
 * texts elsewhere. Only the anvil's main offer takes a seed, so it alone is tested for repeating
 * itself; the other rolls are simply drawn many times over.
 */
namespace Undermaw.Tests;

public sealed class StatusRollTests : Arena
{
    private const int Rolls = 200;

    public static MyWeaponData Gun(int maxShots, ItemRarityTier rarity = ItemRarityTier.COMMON) =>
        new()
        {
            id = 9000,
            tags = "CROSSBOW",
            attackType = WeaponAttackType.BULLET,
            maxShots = maxShots,
            maxDamage = 7,
            rarity = rarity,
        };

    [Fact]
    public void EverythingRolledIsATextThatParses()
    {
        // A small and a large magazine, a charged weapon with effects of its own and an accessory
        // give the rolls differing items to work from.
        MyItemData[] items =
        [
            Gun(3),
            Gun(40),
            new MyWeaponData
            {
                id = 1,
                inputType = WeaponInputType.CHARGE,
                effects = ["BURN", "POISON"],
            },
            new MyAccessoryData { id = 2 },
        ];

        foreach (var item in items)
            for (var seed = 0; seed < Rolls; seed++)
            {
                string[] texts =
                [
                    .. StatusUtility.GetAnvilStatusCandidates(item, seed),
                    .. StatusUtility.GetAnvilLowStatusCandidates(item),
                    StatusUtility.GetBossStatus(item),
                    StatusUtility.GetRandomExoticStatus(0, item),
                    StatusUtility.GetRandomStatus(),
                    StatusUtility.GetGerberaStatus(),
                    StatusUtility.GetDaisyStatus(),
                ];
                // Find returns null for an unknown name and throws for a known one with a bad
                // value, so either kind of broken roll fails here.
                Assert.All(texts, text => Assert.NotNull(StatusUtility.Find(text)));
                Assert.DoesNotContain("PAIN_DETECTION/0", texts);
            }
    }

    [Fact]
    public void TheAnvilRepeatsItsOfferForASeedAndGivesALegendNoDashes()
    {
        var legend = Gun(10, ItemRarityTier.LEGEND);
        for (var seed = 0; seed < Rolls; seed++)
        {
            var offers = StatusUtility.GetAnvilStatusCandidates(legend, seed);

            Assert.Equal(offers, StatusUtility.GetAnvilStatusCandidates(legend, seed));
            // The search is for part of a text, so it rules out every status with DASH anywhere in
            // its name.
            Assert.DoesNotContain(offers, offer => offer.Contains("DASH"));
        }
    }
}
