/*
 * Checks what death, gold, food and experience do to a run, mostly by calling the game's own
 * methods and reading the numbers they leave. Saved values are read from game.Slot, the others
 * from the hero.
 */
namespace Undermaw.Tests;

public sealed class HeroFateTests : IDisposable
{
    private readonly TestGame game = Outfitter.StartRun();

    private Player Hero => game.Hero;
    private Creature Body => Hero._creature;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ExtraLivesAreSpentInOrderAndTheLastDeathCountsOnce()
    {
        // A run that began with the dog, who has since left.
        game.Manager.inDungeonWithDog = true;
        (Hero.life, Hero.minotaurLife) = (1, 1);

        // Each death here spends one extra life, and he returns with 80 health and then with 40.
        // Only the third death, with no life left, counts as a defeat.
        foreach (var health in (float[])[80, 40])
        {
            Body.Die();
            game.WaitUntil(() => Body.IsAlive);
            Assert.Equal(health, Body.status.hp);
            Assert.True(Hero.CurrentMainHand!.SceneObject.IsActive);
            Assert.Equal(0, game.Slot.GetValue(HeroSaveKeys.DefeatCountKey, 0));
        }
        Body.Die(hitterName: "a draught");
        game.WaitUntil(() => !Hero.SceneObject.IsActive);

        Assert.Equal(1, game.Slot.GetValue(HeroSaveKeys.DefeatCountKey, 0));
        Assert.Equal("a draught", Hero.killerName);
    }

    [Theory]
    [InlineData(101, 51)]
    [InlineData(9000, 2100)]
    public void TheEndOfARunTakesHalfTheGoldAndCapsTheRest(int carried, int kept)
    {
        Hero.run.AddMoney(carried, openMessage: false);

        // Half is rounded up, so 101 leaves 51; half of 9000 would be 4500, which the cap brings
        // down to 2100.
        Hero.run.DropGold();

        Assert.Equal((carried, kept), (Hero.run.lastMoney, game.Slot.GetValue(HeroSaveKeys.SavedMoneyKey, 0)));
    }

    [Fact]
    public void TheStagesOfOvereatingReplaceEachOther()
    {
        foreach (var (satiety, slowness) in ((int, float)[])[(100, 0), (110, -10), (111, -20), (101, -10), (0, 0)])
        {
            // AddSatiety takes a difference. The slowness is that of the current stage alone: 111
            // gives -20, not -30, and 101 returns to -10.
            Hero.run.AddSatiety(satiety - Hero.run.satiety);
            Assert.Equal(slowness, Hero._characterController2D.speedBonus);
        }
    }

    [Fact]
    public void LevelsPayForAbilitiesAndAHeroPointTakesThemBack()
    {
        var growth = Hero._ability;
        // Enough for four levels and 7 over, so level 1 becomes 5.
        growth.CalculateExp([new Activity(Activity.Type.KILL_MONSTER, "", growth.requireEXPEachLv.Take(4).Sum() + 7)]);
        Assert.Equal((5, 7, 5), (growth.heroLevel, growth.heroEXP, growth.abilityPoint));

        // Buys until refused: five points at 2 defence each give 10, and the ability's perk
        // arrives.
        while (growth.GrowAbility(Outfitter.Ability)) { }
        Assert.Equal(10, Body.status.defense);
        Assert.NotNull(Scene.Find<TallyAccessory>());

        growth.MakeMaxLV();
        growth.GainNewHeroPoint();
        game.Step();
        Assert.Equal((1, 2, 1.2f), (growth.heroLevel, growth.abilityPoint, growth.expGainRatio));
        Assert.Equal(0, Body.status.defense);
        Assert.Null(Scene.Find<TallyAccessory>());
    }
}
