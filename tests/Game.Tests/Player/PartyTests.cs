/*
 * Checks how a run treats the hero and the dog as one party: whose fall ends it, what is saved for
 * each, and how it is set aside and brought back. The dog exists from the start but is idle, so
 * tests that need it in play call TakeTheDog first. HeldRules takes the place of the road's rules
 * to show that falls, clears and saves are decided by the rules in force.
 */
namespace Undermaw.Tests;

public sealed class PartyTests : IDisposable
{
    private readonly TestGame game = Outfitter.StartRun();

    private Player Hero => game.Hero;
    private Player_2P Dog => game.Manager.currentPlayer2P!;
    private int Defeats => game.Slot.GetValue(HeroSaveKeys.DefeatCountKey, 0);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRunEndsOnlyWhenTheLastOfThePartyFalls(bool heroFirst)
    {
        TakeTheDog();
        var (first, second) = heroFirst ? ((PartyMember)Hero, (PartyMember)Dog) : (Dog, Hero);

        first._creature.Die(hitterName: "a bat");
        // Gives an ending time to begin, so that its absence means something.
        game.Wait(3);
        Assert.False(game.Manager.run.IsEnding);
        Assert.Equal(0, Defeats);
        Assert.Equal(heroFirst, game.Manager.IsAliveOnly2P);

        second._creature.Die(hitterName: "a rat");
        // The hero's object goes inactive at the end in both orders, even when the dog is the last
        // to fall.
        game.WaitUntil(() => !Hero.SceneObject.IsActive);

        Assert.Equal(1, Defeats);
        Assert.Equal("a rat", second.killerName);
    }

    [Fact]
    public void ThePartyListsTheHeroFirstAndKnowsTheDogByItsBody()
    {
        // Members includes the idle dog, while Party.Dog stays null until it is taken.
        Assert.Equal([Hero, Dog], Party.Members);
        Assert.Null(Party.Dog);
        Assert.Same(Dog._creature, Party.MemberOf(Dog.Get<Collider>()!));
        Assert.True(Dog._creature.IsCurrentDog);

        TakeTheDog();

        Assert.Same(Dog, Party.Dog);
        Assert.True(Dog.InPlay);
    }

    [Theory]
    [InlineData(false, 30, 0.5f)]
    [InlineData(true, 30, 0)]
    public void TheDogKeepsItsHealthUnderItsOwnKeys(bool dead, float health, float ratio)
    {
        TakeTheDog();
        game.Manager.inDungeonWithDog = true;
        Dog._creature.status.hp = health;
        if (dead)
            Dog._creature.Die();

        StageManager.SaveRunIfAny();

        // The default is the opposite of the expected value, so a missing key fails the test
        // instead of passing for an answer. The -1 below does the same for the ratio, where 30
        // health saved as 0.5 means a maximum of 60.
        Assert.Equal(dead, game.Slot.GetValue("SavedPlayer2P_IsDie", !dead));
        Assert.Equal(ratio, game.Slot.GetValue("SavedPlayer2P_Hp_Ratio", -1f));
        // The dog's state must not be written under the hero's key.
        Assert.False(game.Slot.HasKey("SavedPlayer_IsDie"));

        game.Restart();

        // It comes back idle, until the second player takes it again.
        Assert.Null(Party.Dog);
        Assert.False(Dog.SceneObject.IsActive);
        Assert.Equal(dead, Dog._creature.IsDie);
        Assert.Equal(dead ? 0 : health, Dog._creature.status.hp);
        Assert.Equal(0, Defeats);
    }

    [Fact]
    public void OtherRulesDecideWhatAFallAClearAndASaveMean()
    {
        var rules = new HeldRules();
        game.Manager.run.Follow(rules);
        // Read before the 40 is earned. The saved sum must stay at this under HeldRules and be 40
        // higher once the road's rules are back.
        var saved = game.Slot.GetValue(HeroSaveKeys.RunMoneyKey, -1);
        Hero.run.AddMoney(40, openMessage: false);

        Hero.run.OnClearRoom();
        StageManager.SaveRunIfAny();
        Hero._creature.Die(hitterName: "a trap");
        game.Wait(3);

        Assert.Equal(1, rules.clears);
        Assert.Equal(saved, game.Slot.GetValue(HeroSaveKeys.RunMoneyKey, -1));
        Assert.Equal((false, 0), (game.Manager.run.IsEnding, Defeats));
        Assert.True(Hero.SceneObject.IsActive);

        game.Manager.run.FollowRoad();
        StageManager.SaveRunIfAny();
        Assert.Equal(saved + 40, game.Slot.GetValue(HeroSaveKeys.RunMoneyKey, 0));
    }

    [Fact]
    public void ARunSetAsideForAnotherHeroComesBackWhole()
    {
        Hero.Give(Outfitter.Greatsword);
        Hero.Give(Outfitter.Ring);
        Hero.run.AddMoney(777, openMessage: false);
        // Kept in locals because Hero and game.Manager.run will give the other run once this one
        // is set aside.
        var (hero, run) = (Hero, game.Manager.run);
        var before = Describe(hero);
        var rules = new HeldRules();
        TakeTheDog();

        var aside = game.Manager.SetRunAside(
            game.Manager.playerPrefab,
            MyCostumesManager.Instance.GetCostume(0)!,
            rules
        );
        game.Step();
        var stand = Hero;

        Assert.NotSame(hero, stand);
        Assert.Same(rules, stand.run.rules);
        Assert.False(hero.SceneObject.IsActive || Dog.SceneObject.IsActive);
        Assert.Null(Party.Dog);
        Assert.Equal(0, stand.run.Money);
        Assert.False(
            stand.Carries(Outfitter.Greatsword) || stand.run.AllItems.Any(item => item.itemCode == Outfitter.Ring)
        );
        stand.Give(Outfitter.Shield);
        stand.run.AddMoney(5, openMessage: false);

        game.Manager.BringRunBack(aside);
        // Bringing the same run back twice must change nothing the second time.
        game.Manager.BringRunBack(aside);
        game.Step();

        Assert.Same(hero, Hero);
        Assert.Same(run, game.Manager.run);
        Assert.True(hero.SceneObject.IsActive && Dog.SceneObject.IsActive);
        Assert.Same(Dog, Party.Dog);
        Assert.True(stand.IsDestroyed);
        Assert.Same(RunRules.Road, Hero.run.rules);
        Assert.Equal(before, Describe(Hero));
    }

    /// <summary>
    /// Codes are sorted, so this compares what he owns and holds but not where each item lies.
    /// </summary>
    private static string Describe(Player hero) =>
        string.Join(
            ",",
            [
                hero.run.Money,
                .. hero.run.AllItems.Select(item => item.itemCode).Order(),
                hero.CurrentMainHand?.SceneObject.Name,
            ]
        );

    /// <summary>
    /// Activating the dog is not all: it also needs its display bound and the hero's player2P set
    /// to it.
    /// </summary>
    private void TakeTheDog()
    {
        Dog.Activate();
        Dog.BindHud();
        Hero.player2P = Dog;
    }

    /// <summary>
    /// No fall ends the run and no save is allowed; clears are counted so a test can see that the
    /// call arrived.
    /// </summary>
    private sealed class HeldRules : RunRules
    {
        public int clears;

        public override bool EndsWithFall(PartyRun run, PartyMember fallen) => false;

        public override void OnClearRoom(PartyRun run) => clears++;

        public override bool MaySave(PartyRun run) => false;
    }
}
