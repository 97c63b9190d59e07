using Undermaw.Tests.Bosses;
using Undermaw.Workbench;

namespace Undermaw.Tests;

[Lengthy(21)]
public class BotTests
{
    [Fact]
    public void ItBeatsBoneHeadTakesARewardAndGoesOnDown()
    {
        using var game = TestGame.OnFloor(2);
        var bot = new Bot(game.Play) { IsUnhurt = true };

        bot.PlayUntil(() => Scene.Find<BossRewardBubble>() != null);
        bot.PlayUntil(() => Scene.Find<BossRewardBubble>() == null);
        Assert.Equal("[World]2F Arena", Sight.Whereabouts);
        bot.PlayUntil(() => Sight.Floor == 3);

        Assert.Equal(1, game.Slot.GetValue("BossKillCount_Boss_BoneHead", 0));
        Assert.Null(bot.Tally.Floors[0].Killer);
    }

    [Fact]
    public void ItTakesARewardThatFloatsOverTheGolemsSlabs()
    {
        // The slabs are no part of the hall's layout, so the map has the hero standing on air over the pit: for a
        // bubble to the right of the chest, far from the ledge on the left, it made for the pit's floor, the nearest
        // place that it knew, and never jumped for the bubble.
        using var game = TestGame.OnFloor(BossRushPortal.BossRushFloor);
        game.GoTo(node => node.RoomObject.SceneObject.Name == "Golem");
        var golem = Scene.Find<BossEnterTrigger_BossRush>()!.bossObject;
        Bosses.BossLair.WalkIn(game, golem);
        golem._creature.Hit(game.Hero._creature, 10_000_000);
        var bot = new Bot(game.Play) { IsUnhurt = true };
        bot.PlayUntil(() => Scene.Find<Chest>() != null);
        game.Hero.Position = Scene.Find<Chest>()!.Position;
        game.Do("wait 3f; press Interactive");
        game.WaitUntil(() =>
            Scene.FindAll<BossRewardBubble>() is [_, ..] all && all.All(bubble => bubble.TriggerCriteria())
        );
        var bubbles = Scene.FindAll<BossRewardBubble>().OrderBy(bubble => bubble.Position.X).ToList();
        foreach (var other in bubbles[..^1])
            other.SceneObject.Destroy();
        var offered = bot.Tally.Seconds;

        bot.PlayUntil(() => Scene.Find<BossRewardBubble>() == null || bot.Tally.Seconds - offered > 10);

        Assert.Null(Scene.Find<BossRewardBubble>());
    }

    [Fact]
    public void WithTheSwordOnlyItLeavesWhatElseItFindsAndFightsOnWithTheSword()
    {
        using var game = TestGame.OnFloor(1);
        var bot = new Bot(game.Play, swordOnly: true) { IsUnhurt = true };
        var weaponsSeen = 0;
        var stepsWithAnotherInHand = 0;

        bot.PlayUntil(() =>
        {
            weaponsSeen += Scene.FindAll<Item>().Count(item => item.Generated?.Data is MyWeaponData);
            if (Taste.WeaponIn(game.Hero.activatedWeaponNum) is { } held && !Taste.IsTheSword(held))
                stepsWithAnotherInHand++;
            return Sight.Floor == 2;
        });

        Assert.True(weaponsSeen > 0, "a first floor offers other weapons to leave");
        Assert.Equal(0, stepsWithAnotherInHand);
        Assert.All(
            game.Hero.run.equippedMainWeapons.Concat(game.Hero.run.equippedOffWeapons),
            weapon => Assert.True(weapon is null || weapon.itemCode == MyItemManager.DefaultWeaponId)
        );
        Assert.All(game.Hero.run.equippedAccessory, Assert.Null);
        Assert.True(bot.Tally.Floors[0].Kills > 0);
    }

    [Fact]
    public void AfterADeathItSitsThroughTheStoryAndGoesDownAgain()
    {
        using var game = TestGame.OnFloor(2, prepare: slot => slot[TownManager.FirstVisitKey] = true);
        var bot = new Bot(game.Play);
        game.Hero._creature.status.hp = 1;

        bot.PlayUntil(() => CutSceneManager.Instance.IsPlaying);
        Assert.NotNull(bot.Tally.Floors[0].Killer);
        bot.PlayUntil(() => Sight.IsExploring);

        Assert.Equal(1, Sight.Floor);
    }

    [Fact]
    public void ItChoosesItsRoadAtTheTownsAltarAndGoesDownOnIt()
    {
        using var game = TestGame.InTown(prepare: slot =>
        {
            slot["BossKillCount_Boss_Radarive"] = 2;
            slot[GameManager.CanTryHardModeKey] = true;
            slot[ProgressSaveKeys.DifficultyClearsKey(0)] = 1;
        });
        var bot = new Bot(game.Play, road: 1) { IsUnhurt = true };

        // The altar stands beyond the mouth, which it has to jump on the way.
        bot.PlayUntil(() => Sight.IsExploring);

        Assert.Equal(1, GameManager.Instance.currentHardMode?.id);
        Assert.Equal(1, game.Slot.GetValue(GameManager.CurrentDifficultyKey, 0));
    }

    [Fact]
    public void WithANewcomersHandsItPlaysTheTutorialFromTheOpeningToTheTown()
    {
        using var game = TestGame.Fresh();
        game.Play.StartTutorial(seed: 1);
        var bot = new Bot(game.Play, handicap: Handicap.Newcomer);

        bot.PlayUntil(() => bot.IsHome);

        Assert.True(game.Slot.GetValue(GameManager.CompleteTutorialKey, false));
        Assert.Null(Assert.Single(bot.Tally.Floors).Killer);
    }

    [Fact]
    public void ARunRepeatsFromItsSeed()
    {
        var first = PlayAMinute();

        Assert.True(first.Figures.Kills > 0);
        Assert.Equal(first, PlayAMinute());

        static (FloorFigures Figures, Vector2 Position) PlayAMinute()
        {
            using var game = TestGame.OnFloor(1, seed: 5);
            var bot = new Bot(game.Play) { IsUnhurt = true };
            bot.PlayUntil(() => bot.Tally.Seconds >= 60);
            return (bot.Tally.Floors[0], game.Hero.Position);
        }
    }

    [Fact]
    public void ARoomThatNeverOpensIsAStallThatNamesIt()
    {
        using var game = TestGame.OnFloor(2);
        game.Room.CloseAllPassage();
        var bot = new Bot(game.Play);

        var stall = Assert.Throws<StallException>(() => bot.PlayUntil(() => bot.IsHome));

        Assert.Contains("Antechamber", stall.Message);
    }

    [Fact]
    public void TheRushsFightsInOneArenaAddUpToMoreThanARoomsTimeWithEachThatEndsAWayOn()
    {
        // Three fights of four minutes in the rush's first arena, each kept going by a blow a second: twelve minutes
        // in one room, and no stall until ten go by after the last.
        using var game = TestGame.OnFloor(BossRushPortal.BossRushFloor);
        game.GoTo(node => node.RoomObject.SceneObject.Name == "BoneHead");
        var rush = BossRushManager.Instance;
        var boss = Scene.Find<BossEnterTrigger_BossRush>()!.bossObject;
        var bot = new Bot(game.Play);
        void Watch(float minutes) => KeepGoing(game, bot, minutes);

        for (var fight = 0; fight < 3; fight++)
        {
            rush.ActiveBoss(boss);
            Watch(minutes: 4);
            rush.ClearBoss();
        }
        Watch(minutes: 9.9f);

        var stall = Assert.Throws<StallException>(() => Watch(minutes: 0.2f));
        Assert.StartsWith("no way on for 10 minutes", stall.Message);
    }

    [Theory]
    [InlineData("100 93 86 79 72 65 58 51 44 37 30 23", false)]
    [InlineData("100 93 100 93 100 93 100 93 100 93 100 93", true)]
    [InlineData("100 80 60 40 20 5 | 100 93 86 79 72 65 58 51 44 37", false)]
    public void InTheRushAKeeperWhoseHealthFallsForGoodIsAWayOn(string healthEachMinute, bool isStall)
    {
        // The bishop's fight, kept going by a blow a second, with his health in hundredths minute by minute, and his
        // next life rising whole at the bar: falling slowly, he is being beaten, in each life afresh; healed back as
        // fast as he is hit, he never will be.
        using var game = TestGame.OnFloor(BossRushPortal.BossRushFloor);
        game.GoTo(node => node.RoomObject.SceneObject.Name == "DemonicBishop");
        var boss = Scene.Find<BossEnterTrigger_BossRush>()!.bossObject;
        Bosses.BossLair.WalkIn(game, boss);
        var status = boss._creature.status;
        var bot = new Bot(game.Play);
        void Fight()
        {
            foreach (var health in healthEachMinute.Split(' '))
            {
                if (health == "|")
                {
                    boss.phases!.Advance();
                    continue;
                }
                status.hp = status.GetMAXHP() * int.Parse(health) / 100;
                KeepGoing(game, bot, minutes: 1);
            }
        }

        if (isStall)
            Assert.StartsWith("no way on for 10 minutes", Assert.Throws<StallException>(Fight).Message);
        else
            Fight();
    }

    [Fact]
    public void EachLifeThatABossRisesIntoIsAWayOnAsWell()
    {
        // Zedora in the hard rush, stilled, in lives of six and ten minutes kept going by a blow a second: sixteen
        // minutes in one arena with no fight ended, and no stall until ten go by after she last rose.
        var lair = Bosses.BossLair.On(BossRushPortal.HardBossRushFloor, "Zedora");
        using var game = lair.Start();
        var zedora = (Boss_Zedora)lair.Enter(game);
        game.Hero._creature.absoluteInvincible++;
        Bosses.BossLair.WalkIn(game, zedora);
        zedora.canPattern = false;
        var bot = new Bot(game.Play);
        void Watch(float minutes) => KeepGoing(game, bot, minutes);

        Watch(minutes: 6);
        zedora.phases!.Advance();
        Watch(minutes: 9.9f);

        Assert.Equal(2, zedora.CurrentPhase);
        var stall = Assert.Throws<StallException>(() => Watch(minutes: 0.2f));
        Assert.StartsWith("no way on for 10 minutes", stall.Message);
    }

    /// <summary>The bot's watchdog looking on for so many minutes of a fight kept going by a blow a second.</summary>
    private static void KeepGoing(TestGame game, Bot bot, float minutes)
    {
        for (var step = 0; step < minutes * 60 * Clock.StepsPerSecond; step++)
        {
            if (step % Clock.StepsPerSecond == 0)
                game.Hero.run.AddMoney(1, openMessage: false);
            bot.Observe();
        }
    }

    [Fact]
    public void ItTriesTheRoomEventsOnceAndOffersWhatItHasNoUseFor()
    {
        using var visit = new Objects.Events.EventVisit();
        visit.Game.Slot["Builder_6_state"] = 1;
        visit.Game.Do("give 402 bag; give 404 bag");
        var fountain = visit.Place("Objects/Events/PotionFountain").Require<PotionFountain>();
        var bot = new Bot(visit.Game.Play) { IsUnhurt = true };

        bot.PlayUntil(() => fountain.used);
        fountain.SceneObject.Destroy();
        visit.Place("Objects/Events/Altar");
        bot.PlayUntil(() => visit.Game.Manager.tributeProgress > 0);
        bot.PlayUntil(() => !visit.Game.UI.GUIOpened);
    }

    [Fact]
    public void ItStrikesAtAnAnvilMeltsItsSparesAndTakesAStrangersBargain()
    {
        using var visit = new Objects.Events.EventVisit();
        visit.Game.Slot["AnvilFirst"] = false;
        visit.Game.Do("give 402 bag; give 403 bag; give 404 bag; give 405 bag; give 407 bag");
        var anvil = visit.Place("Objects/Smithing/Anvil").Require<Anvil>();
        var bot = new Bot(visit.Game.Play) { IsUnhurt = true };

        bot.PlayUntil(() => anvil.Used);
        Assert.Single(visit.Hero.run.AllItems, item => item.upgraded);
        anvil.SceneObject.Destroy();
        bot.PlayUntil(() => !visit.Game.UI.GUIOpened);
        var owned = visit.Hero.run.AllItems.Count;
        var pot = visit.Place("Objects/Smithing/MysticPot");
        bot.PlayUntil(() => visit.Hero.run.AllItems.Count == owned - 2);
        pot.Destroy();
        var stranger = visit.Place("Objects/Strangers/StrangerOfBlood").Require<DesertEvent>();
        bot.PlayUntil(() => stranger.used);
        bot.PlayUntil(() => !visit.Game.UI.GUIOpened);
    }

    [Fact]
    public void ItTakesOffWingsThatHoldItUpAndWantsNoBladeThatHealsAsMuchAsItWounds()
    {
        using var game = TestGame.OnFloor(1);
        static MyItemData Item(string path) => Resources.Load<MyItemData>($"Items/{path}");
        Assert.False(Taste.Wants(Item("Accessories/Wares/ClockWings")));
        Assert.True(Taste.Wants(Item("Accessories/Trinkets/ThiefsMap")));
        Assert.True(Taste.Worth(Item("Weapons/Curios/Twinhalo")) < Taste.Worth(Taste.WeaponIn(0)));

        game.Do("give AngelWings");
        Assert.True(Sight.Motor.IsFlyMode);
        var bot = new Bot(game.Play) { IsUnhurt = true };
        bot.PlayUntil(() => !Sight.Motor.IsFlyMode);

        Assert.Contains(game.Hero.run.inventory, item => item?.Data?.AssetName == "AngelWings");
    }

    [Fact]
    public void ItTakesOffBootsAgainThatTheAnvilPutBackOn()
    {
        // The anvil hands back what it struck as a touch does, which puts it on again in the slot it left free.
        using var game = TestGame.OnFloor(1);
        game.Do("give CoilBoots");
        var bot = new Bot(game.Play) { IsUnhurt = true };
        bot.PlayUntil(() => !Feet.IsOnSprings && !game.UI.inventoryPanel.IsOpened());
        var bag = game.Hero.run.inventory;
        var boots = bag.Find(item => item?.Data?.AssetName == "CoilBoots")!;

        bag[bag.IndexOf(boots)] = null;
        game.Hero.run.GetItem(boots, popup: false, autoEquipment: true);
        Assert.True(Feet.IsOnSprings);
        var struck = bot.Tally.Seconds;
        bot.PlayUntil(() => !Feet.IsOnSprings || bot.Tally.Seconds - struck > 20);

        Assert.False(Feet.IsOnSprings);
        Assert.Contains(boots, bag);
    }

    [Fact]
    public void AFoeThatItCannotWoundWaitsWhileItFellsAnother()
    {
        using var game = TestGame.OnFloor(1);
        var untouchable = Rooted(game.Spawn<Creature>("Enemies/Armed/SkeletonSword", x: 2));
        untouchable.MakeInvincible(true);
        var other = Rooted(game.Spawn<Creature>("Enemies/Armed/SkeletonSword", x: 9));
        var bot = new Bot(game.Play) { IsUnhurt = true };

        bot.PlayUntil(() => other.IsDie);

        Assert.True(untouchable.IsAlive);

        static Creature Rooted(Creature foe)
        {
            foe.Require<CharacterController2D>().moveSpeed = 0;
            return foe;
        }
    }

    /// <summary>
    /// Ruriruvi cannot be wounded till her pillars are broken, and a foe chased so long in vain is set aside: she was,
    /// and once she lay dazed on the floor, the only foe left, he lay in wait for her on the ledge above through her
    /// whole fall. A player goes for her then, and so must he.
    /// </summary>
    [Fact]
    public void OnceRuriruviLiesDazedItDropsFromTheLedgeAboveAndStrikesHerThoughItHadSetHerAside()
    {
        using var game = BossLair.Of("Ruriruvi").Start();
        var queen = RuriruviTests.BeginStill(game);
        var (room, trigger) = (game.Room.SceneObject.Position, queen.bossEnterTrigger!.Position);
        // Her pillars stand unbroken while he chases them and her, low over the floor, all in vain.
        foreach (var pillar in queen.Pillars)
            pillar.OrNull()?._creature.MakeInvincible(true);
        var bot = new Bot(game.Play) { IsUnhurt = true };
        var overTheFloor = new Vector2(room.X + 12, trigger.Y + 2);
        var start = bot.Tally.Seconds;
        bot.PlayUntil(() =>
        {
            queen.Position = overTheFloor;
            return bot.Tally.Seconds - start > 15;
        });
        foreach (var pillar in queen.Pillars.ToArray())
        {
            pillar.OrNull()?._creature.MakeInvincible(false);
            pillar.OrNull()?._creature.Hit(game.Hero._creature, 100_000);
        }
        game.Step(2);
        Assert.True(queen.IsGroggy);
        game.Hero.Position = new Vector2(room.X + 6.5f, trigger.Y + 9.5f);
        game.Step(Clock.StepsPerSecond);
        var health = queen._creature.status.hp;
        start = bot.Tally.Seconds;

        bot.PlayUntil(() => queen._creature.status.hp < health || !queen.IsGroggy || bot.Tally.Seconds - start > 4);

        Assert.True(
            queen._creature.status.hp < health,
            $"she lay dazed at {queen.Position}, the hero at {game.Hero.Position}"
        );
    }

    [Fact]
    public void OfTwoBansheesAboutAsFarItKeepsMakingForTheOneItChose()
    {
        // The Rubble with the hero at the foot of its left heap, one banshee over the floor beyond the heap and one high
        // over the middle. From the foot the first is a hair nearer, from the top of the slope the second, and the way
        // to each led up or down the slope: he paced it a step at a time and wounded neither until the run stalled.
        using var game = TestGame.OnFloorWhere(11, game => Rubble(game) is not null);
        game.GoTo(node => node == Rubble(game));
        game.WaitUntil(() => !game.Room.CanMove);
        foreach (var zone in game.Room.EnemyZones.ToList())
            zone.Inactivate();
        var room = game.Room.Position;
        game.Hero.Position = room + new Vector2(5.2f, 2.5f);
        game.Wait(0.5f);
        Creature[] banshees = [Banshee(16.2f, 7.05f), Banshee(12.95f, 11.65f)];
        var health = banshees[0].status.hp;
        var bot = new Bot(game.Play, swordOnly: true) { IsUnhurt = true };

        var steps = 0;
        bot.PlayUntil(() => ++steps > 10 * Clock.StepsPerSecond || banshees.Any(banshee => banshee.status.hp < health));

        Assert.Contains(banshees, banshee => banshee.status.hp < health);

        Creature Banshee(float x, float y)
        {
            var banshee = game.Spawn<Creature>("Enemies/Shriekers/GoldBanshee");
            banshee.Position = room + new Vector2(x, y);
            return banshee;
        }

        static IProceduralDungeon? Rubble(TestGame game) =>
            game.Floor.Generator.SortedDungeon.Find(node => node.RoomObject.SceneObject.Name == "Rubble");
    }

    [Fact]
    public void OnSpringsItBouncesUpThroughAHatchRatherThanDroppingBelowIt()
    {
        // A low passage whose way on is a hatch over its highest ledge, which a bounce off the ledge reaches.
        using var game = TestGame.OnFloor(3, seed: 47);
        game.Do("give CoilBoots");
        game.GoTo(node => node.RoomObject is RoomFromXML { resourcePath: var path } && path.EndsWith("Narrows"));
        game.WaitUntil(() => !game.Room.CanMove);
        foreach (var zone in game.Room.EnemyZones.ToList())
            zone.Inactivate();
        var passage = game.Node;
        var controls = new Controls();
        var feet = new Feet(controls, new Random(1));
        var climb = new Routine(Climb());

        for (var step = 0; step < 30 * Clock.StepsPerSecond && game.Node == passage; step++)
        {
            climb.Advance();
            feet.DropBelowTheHatch();
            controls.Send();
            game.Step();
        }

        Assert.Same(passage.Neighbour(ProceduralDungeonDirection.Top), game.Node);

        IEnumerable<Beat> Climb()
        {
            while (true)
            {
                yield return Beat.Of(feet.Make(feet.FirstMove(move => move.Exit == ProceduralDungeonDirection.Top)));
                yield return Feet.Land();
            }
        }
    }

    [Fact]
    public void AHopThatCarriesItOutByAPassageItDidNotPlanIsGivenUpThoughItLeftTheRoomInBetween()
    {
        // As a hop that brings the hero's head up into a hatch overhead: here he is put into a passage in mid-hop, and
        // each time brought back by the way he went, as the way to wherever he was going would bring him. The first
        // time it is the dog that is put there, which is no fault of the hop.
        using var game = TestGame.OnFloor(1);
        DogPad.Adopt(game.Play);
        var room = game.Node;
        var side = Sides.All.First(side => side.IsSideways && room.Neighbour(side) is not null);
        var passage = room.RoomObject.Position + room.RoomObject.PassagePosition(side);
        var controls = new Controls();
        var feet = new Feet(controls, new Random(1));
        game.Wait(1);
        var start = game.Hero.Position;
        RoomMove? HopFromHere() =>
            feet.FirstMove(move => move.From == feet.Footing && move.Kind == MoveKind.Hop && !move.Exit.IsSide);
        var hop = HopFromHere();
        Assert.NotNull(hop);

        foreach (var carried in (Component[])[DogPad.Dog!, game.Hero, game.Hero, game.Hero])
        {
            Assert.Equal(hop, HopFromHere());
            var making = new Routine(feet.Make(hop));
            for (var step = 0; step < 5 * Clock.StepsPerSecond && game.Node == room; step++)
            {
                making.Advance();
                controls.Send();
                if (!game.Hero._characterController2D.IsGrounded)
                    carried.SceneObject.Position = passage + side.Step.ToVector() + Vector2.Up;
                game.Step();
            }
            Assert.Same(room.Neighbour(side), game.Node);
            feet.NoteRoomChange();
            controls.LetGo();
            game.Play.WaitUntilPlayable();
            game.Play.PassThrough(side.Opposite);
            game.Hero.Position = start;
            game.Wait(0.5f);
        }

        Assert.NotEqual(hop, HopFromHere());
    }

    [Fact]
    public void DroppedIntoTheApothecaryItGoesToTheShelfWithoutHoppingBackUpThroughTheHatch()
    {
        // The hero comes down onto the platform under the hatch, and the shelf lies off its right end, under the rim. A
        // hop towards it there, where the hero's head slips up past the rim, took him back up and out, and on his way
        // down again he made it once more, for ever.
        using var game = TestGame.OnFloor(5);
        var apothecary = Enumerable
            .Range(1, 40)
            .Select(seed =>
            {
                game.Play.StartOnFloor(5, seed, WantsSouls, allEvents: true);
                return game.Floor.Generator.SortedDungeon.Find(node =>
                    node.RoomObject.SceneObject.Name == "Apothecary"
                    && node.Neighbour(ProceduralDungeonDirection.Top) != null
                );
            })
            .First(found => found != null)!;
        var above = apothecary.Neighbour(ProceduralDungeonDirection.Top)!;
        game.Room.Inactivate();
        ((DungeonManager)game.Floor).SetCurrent(above);
        game.Hero.Position = above.RoomObject.PassagePosition(ProceduralDungeonDirection.Bottom) + new Vector2(2.2f, 0);
        game.WalkThrough(ProceduralDungeonDirection.Bottom);
        var shelf = Scene.Find<SoulCollectorShelf>()!;
        game.Hero.run.AddMoney(shelf.needMoney, openMessage: false);
        var bot = new Bot(game.Play) { IsUnhurt = true };

        bot.PlayUntil(() => game.Node != apothecary || game.Hero._interactiveObjectChecker.Current == shelf);

        Assert.Same(apothecary, game.Node);

        static void WantsSouls(SaveData slot)
        {
            slot["StartWitchContent"] = true;
            slot["StartWitchContent_Soul"] = true;
        }
    }

    [Fact]
    public void ItShootsAtAGuardianOnALedgeOnlyFromWhereTheShotsClearTheLip()
    {
        // The Well's guardians stand on the ledges over its pit. Close under the right one, a line from the chest to
        // the guardian passes the ledge's lip, but the shots, from the muzzle and as wide as they are, break on it.
        using var game = TestGame.OnFloor(11, seed: 2);
        game.Do("give Broodgun");
        game.GoTo(node => node.RoomObject is RoomFromXML { resourcePath: var path } && path.EndsWith("Well"));
        game.Wait(1);
        var guardian = Sight.Foes.Single(foe => foe.Position.X > 20 && foe.Get<EnemyAI_AbyssGuardian>() != null);
        foreach (var other in Sight.Foes.Where(foe => foe != guardian).ToList())
            other.SceneObject.Destroy();
        guardian.Get<EnemyAI_Basic>()!.IsEnabled = false;

        foreach (var x in new[] { 19.5f, 20.5f })
        {
            game.Hero.Position = new Vector2(x, 2.5f);
            game.Step(2);
            var body = Sight.BodyOf(guardian);
            var isClear = Arms.IsShotClear(game.Hero._creature.CenterPosition, body);
            var before = guardian.status.hp;
            game.Do(FormattableString.Invariant($"point world {body.Center.X} {body.Center.Y}"));
            FakeInput.Hold("Fire");
            game.Wait(1.5f);
            FakeInput.Release("Fire");
            game.Wait(1.6f);

            Assert.Equal(isClear, guardian.status.hp < before);
            Assert.Equal(x < 20, isClear);
        }
    }

    [Fact]
    public void ABishopsMarkDrawsItsShotsToHisSwordsSaveInTheThirdLifeOfAWardedHero()
    {
        var lair = Bosses.BossLair.Of("DemonicBishop");
        using var game = lair.Start(reach: Bosses.DemonicBishopTests.WearZedora);
        var boss = (Boss_DemonicBishop)lair.Enter(game);
        game.Hero._creature.absoluteInvincible++;
        Bosses.BossLair.WalkIn(game, boss);
        boss.canPattern = false;
        boss.SummonMinion(2);
        var sword = boss.enemyList[^1];

        // Unmarked, he is the quarry; marked in his second life, the swords are, warded or not, or he heals by half.
        Assert.Same(boss._creature, Sight.QuarryAmong(_ => true, isWarded: true));
        boss.phases!.Advance();
        boss.mark_Create();
        Assert.Same(sword, Sight.QuarryAmong(_ => true, isWarded: true));

        // In his third life the marks kill: only a hero held out of the curse's way goes on at him.
        boss.phases.Advance();
        Assert.Equal(3, boss.CurrentPhase);
        Assert.Same(sword, Sight.QuarryAmong(_ => true, isWarded: false));
        Assert.Same(boss._creature, Sight.QuarryAmong(_ => true, isWarded: true));
    }

    [Fact]
    public void WithASpearItStepsBackFromTheBishopsSwordsAtItsChestAndFellsThemBeforeHisMarksHealHim()
    {
        // His swords hang at the hero's chest, inside the circle that a spear's point strikes in: thrust after thrust
        // standing there went over them into him, and four marks healed him by half.
        var (game, boss, swords) = InTheBishopsSecondLifeWithSwordsAtTheChest("GreenReed");
        using var _ = game;
        var health = boss._creature.status.hp;
        var bot = new Bot(game.Play) { IsUnhurt = true };

        var end = Clock.Frame + 40 * Clock.StepsPerSecond;
        bot.PlayUntil(() => swords.TrueForAll(sword => sword.isDie) || Clock.Frame > end);

        Assert.All(swords, sword => Assert.True(sword.isDie));
        Assert.True(boss._creature.status.hp <= health, "he healed");
    }

    [Fact]
    public void WithANewcomersLateHandsItLoosesTheBloodBeamAndFellsTheBishopsSwords()
    {
        // A late finger that tapped for as long as no press had reached the hand had it take each tap as a charge let
        // go at once: the beam was never loosed, the swords at the hero's chest stood on, and the bishop's marks healed
        // him by half again and again.
        var (game, _, swords) = InTheBishopsSecondLifeWithSwordsAtTheChest("Marrowgaze");
        using var _ = game;
        var beams = new HashSet<Bullet_BloodLaser>();
        var bot = new Bot(game.Play, handicap: Handicap.Newcomer) { IsUnhurt = true };

        var end = Clock.Frame + 25 * Clock.StepsPerSecond;
        bot.PlayUntil(() =>
        {
            beams.UnionWith(Scene.FindAll<Bullet_BloodLaser>());
            return swords.TrueForAll(sword => sword.isDie) || Clock.Frame > end;
        });

        Assert.NotEmpty(beams);
        Assert.All(swords, sword => Assert.True(sword.isDie));
    }

    /// <summary>His second life, his patterns stopped, two swords called to the hero's chest and one mark standing.</summary>
    private static (
        TestGame Game,
        Boss_DemonicBishop Boss,
        List<Creature> Swords
    ) InTheBishopsSecondLifeWithSwordsAtTheChest(string weapon)
    {
        var lair = Bosses.BossLair.Of("DemonicBishop");
        var game = lair.Start(reach: Bosses.DemonicBishopTests.WearZedora);
        game.Do($"give {weapon}");
        var boss = (Boss_DemonicBishop)lair.Enter(game);
        Bosses.BossLair.WalkIn(game, boss);
        boss.canPattern = false;
        boss.phases!.Advance();
        const int Charge = 2;
        boss.SummonMinion(Charge);
        var swords = boss.enemyList.ToList();
        boss.mark_Create();
        return (game, boss, swords);
    }
}
