using Undermaw.Tests.Town;
using Undermaw.Workbench;

namespace Undermaw.Tests;

/// <summary>The bot at the proctor's trials and at the close of the manor's story.</summary>
[Lengthy(10)]
public sealed class BotManorTests
{
    [Fact]
    public void ItTakesTheTrialHandedOutFightsItWithTheLentHeroAndRingsTheBell()
    {
        using var game = TestGame.WithTrialHandedOut(3, TaskType.TASK_1);
        game.GoTo(node => node.RoomObject.SceneObject.Name.StartsWith("Trial"));
        var hero = game.Hero;
        var bot = new Bot(game.Play) { IsUnhurt = true };

        bot.PlayUntil(() => game.Hero != hero);
        Assert.True(game.Hero.doingTrial);
        bot.PlayUntil(() => game.Hero == hero && !ScreenFader.IsFading);

        Assert.Equal(1, game.Slot.GetValue(ProgressSaveKeys.TrialsClearedKey, 0));
        Assert.False(Scene.Find<TaskObject>()!.TriggerCriteria());
    }

    [Fact]
    public void InTownItHasTheStoryBuildingsRaisedOnceTheGoldIsThere()
    {
        var costs = new[] { "Trials", "Manor" }.Sum(name => Resources.Load<BuildData>($"Builds/Town/{name}").buildCost);
        using var game = TownPlay.InRuins(gold: costs);
        var bot = new Bot(game.Play) { IsUnhurt = true };

        bot.PlayUntil(() => Builder.IsBuilt(BuildData.TrialHallId) && Builder.IsBuilt(BuildData.ManorId));

        Assert.Equal(0, game.Hero.run.Money);
        Assert.True(Scene.Find<NPC_Vuzura>()!.hasBuilding);

        // The proctor, in his hall now, hands out the first trial.
        bot.PlayUntil(() => game.Slot.GetValue(ProgressSaveKeys.TrialKey, 0) == (int)TaskType.TASK_1);
    }

    [Fact]
    public void InTownItAnswersTheStewardsCallAndHearsEachNovicesHint()
    {
        using var game = TownPlay.Rebuilt(slot => slot[NPC_Vuzura.WitchHouseTalkKey] = true);
        var bot = new Bot(game.Play) { IsUnhurt = true };
        string[] hints = [NPC_Caleb.QuestKeyName, ProgressSaveKeys.WitchFoodErrandKey, "StartWitchContent_Soul"];

        bot.PlayUntil(() => hints.All(hint => game.Slot.GetValue(hint, false)));

        Assert.True(game.Slot.GetValue(ProgressSaveKeys.WitchErrandKey, false));
        Assert.True(game.Slot.GetValue(ProgressSaveKeys.AllNovicesRescuedKey, false));
    }

    [Fact]
    public void AtAnAltarOfTheWitchsTrialItOffersWhatTheCandlesAskAndKeepsTheRestForTheNext()
    {
        const int Sword = 403;
        using var game = TestGame.OnFloor(
            3,
            prepare: slot =>
            {
                slot[ProgressSaveKeys.WitchErrandKey] = slot["StartWitchContent_Altar"] = true;
                slot[Builder.StateKey(BuildData.TempleId)] = 1;
            }
        );
        game.GoTo(node => node.RoomObject.SceneObject.Name == "Sanctum");
        // Swords no better than the one in hand, which the bot has no use for; and the first blade, which no god takes.
        game.Do($"give {Sword}");
        for (var spare = 0; spare < 4; spare++)
            game.Do($"give {Sword} bag");
        var altar = Scene.Find<AltarOfGod>()!;
        var bot = new Bot(game.Play) { IsUnhurt = true };

        bot.PlayUntil(() => altar.isChallengeDone);

        Assert.True(game.Hero.run.HasAltarChallengeChecker);
        Assert.Equal(4 - altar.tributeItemCount, Savings.Offerings().Count());
        Assert.Contains(game.Hero.run.inventory, item => item?.itemCode == 1);
    }

    [Fact]
    public void InHerHallItWalksInToWakeTheWitchAndThenBreaksHerPillarsWithADrum()
    {
        // Her first pillar stands a step short of her lair, and nothing breaks it until her talk is over: with a drum,
        // whose beat reaches it from well off, the hero beat on it for ever and never walked in to wake her.
        var lair = Bosses.BossLair.Of("Zezavuda");
        using var game = lair.Start();
        game.Do("give WarDrum");
        var witch = (Boss_WitchHouse)lair.Enter(game);
        var pillars = witch.Pillars.ToList();
        var bot = new Bot(game.Play) { IsUnhurt = true };
        var start = bot.Tally.Seconds;

        bot.PlayUntil(() => pillars.Exists(pillar => pillar.creature.IsDie) || bot.Tally.Seconds - start > 45);

        Assert.True(witch.bossEnterTrigger!.activated);
        Assert.Contains(pillars, pillar => pillar.creature.IsDie);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void InHerHallItTakesTheRewardThatItDrewWhereverInTheFanItHangs(int place)
    {
        // Her chest stands at the foot of a step, and the middle bubble over the step's end. Drawn the bubble over the
        // open floor beside it, from that end, the place nearest to the bubble, it walked off towards it and climbed
        // back, and stood there under the middle one till its minute ran out.
        using var game = Bosses.BossLair.Of("Zezavuda").Start();
        var bubbles = Bosses.WitchsRewards.Offer(game);
        var drawn = bubbles[place];
        foreach (var other in bubbles.Where(bubble => bubble != drawn))
            other.isEnabled = false;
        // Her gold would be gathered first: it starts from the step, where the hero stood when it took to the bubbles.
        foreach (var coin in Scene.FindAll<Coin>())
            coin.SceneObject.Destroy();
        var step = bubbles[1].Position - new Vector2(1, 0);
        Bosses.WitchsRewards.StandAt(game, Bosses.WitchsRewards.GroundBeneath(game, step));
        var bot = new Bot(game.Play) { IsUnhurt = true };
        var offered = bot.Tally.Seconds;

        bot.PlayUntil(() => drawn.IsDestroyed || bot.Tally.Seconds - offered > 20);

        Assert.True(drawn.IsDestroyed, $"the bubble at {drawn.Position} was never taken");
    }

    [Fact]
    public void HomeAfterTheWitchsFallItGoesToTheStewardForTheFarewell()
    {
        using var game = TownPlay.Rebuilt(slot =>
        {
            slot[ProgressSaveKeys.WitchErrandKey] = slot[ProgressSaveKeys.AllNovicesRescuedKey] = true;
            slot[NPC_Vuzura.ZezavudaKillsKey] = 1;
        });
        var bot = new Bot(game.Play) { IsUnhurt = true };

        bot.PlayUntil(() => game.Slot.GetValue(ProgressSaveKeys.WitchErrandEndKey, false));

        Assert.False(WitchEnd.IsDue);
        Assert.True(game.Slot.GetValue(MyCostumesManager.UnlockKeyPrefix + 19, false));
    }
}
