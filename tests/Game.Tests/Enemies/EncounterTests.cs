/*
 * Runs enemy zones through whole fights and checks their seals, waves, minions, rewards, saved
 * state and the pointers to foes out of view. Some tests walk to a zone on a seeded floor, found
 * through ZoneOf; others have Build make one from a scrap of XML in the hero's current room.
 * SlayAll is mostly used as the condition of a wait: each check fells whoever is present, until
 * the zone itself reports the battle over. After a restart, zones, chests and fairies are looked
 * up afresh, since the earlier references belong to the scene before it.
 */
using System.Xml;

namespace Undermaw.Tests.Enemies;

public sealed class EncounterTests
{
    [Fact]
    public void ARoomSealsRunsItsWavesOpensAndKeepsItsRewardOverAReload()
    {
        using var game = TestGame.OnFloor(1, seed: 3);
        game.Hero._creature.MakeInvincible(true);
        // The test needs a chest, which only some fights leave, so the fortune is set very high
        // before the fight.
        game.Hero.run.fortune = 1000;
        // The pattern also passes over rooms without a zone, for which ZoneOf gives null.
        game.GoTo(node => ZoneOf(node) is { spawnPhases.Length: > 1, reward: > 0 });
        var zone = ZoneOf(game.Node)!;
        // Starts at 1 because the delegate is heard between waves and not after the last: three
        // phases call it twice, and 1 + 2 = 3.
        var waves = 1;
        zone.phaseClearedDelegate += _ => waves++;
        game.Wait(0.5f);
        Assert.False(game.Room.CanMove);
        Assert.True(game.Hero._creature.IsOnBattle && zone.sealStoneList[0].SceneObject.IsActive);

        game.WaitUntil(() => SlayAll(zone));
        Assert.Equal(zone.spawnPhases.Length, waves);
        Assert.True(game.Room.CanMove);
        Assert.False(game.Hero._creature.IsOnBattle || zone.sealStoneList[0].SceneObject.IsActive);

        game.Wait(1.5f);
        var chest = Scene.Find<Chest>()!;
        // The name is kept as text, to be compared with the chest that stands there after the
        // restart.
        var kind = chest.SceneObject.Name;
        game.Hero.Position = chest.Position;
        game.Do("wait 0.3; press Interactive; wait 0.2");
        Assert.True(chest.IsOpened);

        game.Restart();
        game.Wait(2);
        Assert.True(ZoneOf(game.Node)!.IsEndedBattle() && game.Room.CanMove);
        Assert.Empty(game.Manager.enemies);
        // Exactly one, so the reload has neither lost the chest nor laid a second beside it.
        chest = Assert.Single(Scene.FindAll<Chest>());
        Assert.Equal((kind, true), (chest.SceneObject.Name, chest.IsOpened));
    }

    [Fact]
    public void TheFirstWaveIsThereAtOnceAndLaterOnesAreSummonedOneByOne()
    {
        using var game = TestGame.OnFloor(1);
        const string Wave = """<phase><spawn enemy="Slime" pos="5,3" spawncount="2"/></phase>""";
        // A spawncount of 2 means two more after the first, so each wave is 1 + 2 = 3 slimes.
        var zone = Build(game, Wave + Wave);
        int Present() => Scene.FindAll<EnemyAI_GreenSlime>().Length;

        game.Wait(0.2f);
        Assert.Equal(3, Present());

        zone.ForceClear();
        game.Wait(0.7f);
        // The list keeps the fallen three and already holds the three to come, hence 6 with none
        // in the scene. The first of the new wave is there by 0.95 seconds after the clearing, and
        // all three by 1.45.
        Assert.Equal((0, 6), (Present(), zone.spawnedEnemies.Count));
        game.Wait(0.25f);
        Assert.Equal(1, Present());
        game.Wait(0.5f);
        Assert.Equal(3, Present());
    }

    [Fact]
    public void AWaveWaitsForMinionsButNotForEntriesThatCannotSpawn()
    {
        using var game = TestGame.InEntranceHall();
        var zone = Build(
            game,
            """<phase><spawn enemy="Nobody"/><spawn enemy="Bat" bottomcriteria="1"/><spawn enemy="Slime" pos="5,3"/></phase>"""
        );
        game.Wait(0.2f);
        var minion = game.Spawn<Creature>("Enemies/Slimes/Slime", 6);
        // Only one of the three entries gives an enemy. With it destroyed, the minion added by
        // hand is all that can hold the fight open.
        Assert.Single(zone.spawnedEnemies).Destroy();
        EnemyZone.current!.spawnedEnemies.Add(minion.SceneObject);

        game.Wait(1);
        Assert.False(zone.IsEndedBattle());

        minion.Die();
        game.Step(2);
        Assert.True(zone.IsEndedBattle());
    }

    [Fact]
    public void AnEatenFairyStaysAwayAndAnUneatenOneComesBack()
    {
        using var game = TestGame.OnFloor(1, seed: 3);
        game.GoTo(node => ZoneOf(node) != null);
        game.WaitUntil(() => SlayAll(ZoneOf(game.Node)!));
        // Made by hand, since a fight leaves a fairy only by chance, and before the save, so that
        // it is written with the run.
        ZoneOf(game.Node)!.CreateFairy();
        StageManager.SaveRunIfAny();

        game.Restart();
        var fairy = Assert.Single(Scene.FindAll<Fairy>());
        game.Hero._creature.status.hp = 1;
        // Each check moves the hero onto the fairy until it is gone. Comparing with zero only
        // turns the assignment into a bool, false unless the fairy is exactly at the origin; the
        // null test comes first so that a vanished fairy is not asked for its position.
        game.WaitUntil(() => fairy == null || (game.Hero.Position = fairy.Position) == Vector2.Zero);
        StageManager.SaveRunIfAny();

        game.Restart();
        Assert.Empty(Scene.FindAll<Fairy>());
    }

    [Fact]
    public void AZoneIsWrittenAsItWasRead()
    {
        using var game = TestGame.OnFloor(1);
        // The comparison is of text, so the order of the attributes and the space before the
        // closing slash must match what the XML writer puts out.
        const string Contents =
            """<sealstone>3,4.5</sealstone><phase><spawn positiontype="1" pos="1,2" pos2="3.5,4" enemy="Bat" spawncount="2" delay="0.25" topcriteria="2" /></phase>""";

        var written = Build(game, Contents).ExportToXMLNode(new XmlDocument());

        Assert.Equal(Contents, written.InnerXml);
        // Build gives the root element no attributes, so this is the zone's default reward.
        Assert.Equal("0.4", written.Attributes!["reward"]!.Value);
    }

    [Fact]
    public void OnlySomeFightsLeaveAChestOrAFairy()
    {
        using var game = TestGame.OnFloor(1, seed: 3);
        game.Hero._creature.MakeInvincible(true);
        var fights = game.Floor.Generator.SortedDungeon.FindAll(node => ZoneOf(node) is { reward: > 0 });
        var (chests, fairies) = (0, 0);

        foreach (var fight in fights)
        {
            game.GoTo(node => node == fight);
            game.WaitUntil(() => SlayAll(ZoneOf(fight)!));
            game.Wait(0.6f);
            chests += Scene.FindAll<Chest>().Length;
            fairies += Scene.FindAll<Fairy>().Length;
        }

        // The bounds are whole-number divisions: ten fights allow 1 to 6 chests and 0 to 5
        // fairies.
        Assert.InRange(chests, 1, fights.Count * 2 / 3);
        Assert.InRange(fairies, 0, fights.Count / 2);
    }

    /// <summary>
    /// Lower rolls give better chests. At the start the line between Uncommon and Common falls
    /// between 0.42 and 0.44, while at full progress even 0.83 is still Uncommon.
    /// </summary>
    [Theory]
    [InlineData(0.07f, 0, "Rare")]
    [InlineData(0.42f, 0, "Uncommon")]
    [InlineData(0.44f, 0, "Common")]
    [InlineData(0.05f, 1, "Legend")]
    [InlineData(0.83f, 1, "Uncommon")]
    public void ChestsGetBetterWithDepth(float roll, float progress, string tier)
    {
        using var game = TestGame.Fresh();

        Assert.Equal($"NormalChest_{tier}", RewardOdds.ChestFor(roll, progress).Name);
    }

    /// <summary>
    /// Inactive objects are searched too, so that rooms the hero has not entered can be judged.
    /// </summary>
    private static EnemyZone? ZoneOf(IProceduralDungeon node) =>
        node.RoomObject.SceneObject.GetInChildren<EnemyZone>(includeInactive: true);

    [Fact]
    public void ABoneCallersArchersJoinItsFightThreeAtMostAndTheFightLastsUntilTheyFall()
    {
        using var game = TestGame.OnFloor(1);
        game.Hero._creature.MakeInvincible(true);
        var zone = Build(game, """<phase><spawn enemy="Necromancer" pos="5,3"/></phase>""");
        game.Wait(0.2f);
        var caller = Scene.Find<EnemyAI_Necromancer>()!;
        caller.SetTarget(game.Hero._creature);
        // A tenth of a second between summonings brings the three out soon, and gives the three
        // seconds of waiting below ample chance for a fourth.
        caller.summonTimer.time = 0.1f;

        game.WaitUntil(() => caller.LivingChildren == 3, seconds: 20);
        game.Wait(3);
        Assert.Equal(3, caller.LivingChildren);
        // The caller and its three archers, all in the zone's own list; destroyed entries are
        // passed over before their creature is asked for.
        Assert.Equal(4, zone.spawnedEnemies.Count(enemy => enemy != null && !enemy.Require<Creature>().isDie));

        caller.Creature.Die();
        game.Wait(0.5f);
        Assert.False(zone.IsEndedBattle());
        game.WaitUntil(() => SlayAll(zone));
    }

    /// <summary>
    /// Fells only those active now, so a wave still being summoned needs later calls. FindAll
    /// returns a new list, so the loop is not upset if a death changes the zone's own.
    /// </summary>
    private static bool SlayAll(EnemyZone zone)
    {
        foreach (var enemy in zone.spawnedEnemies.FindAll(enemy => enemy != null && enemy.IsActive))
            enemy.Require<Creature>().Die();
        return zone.IsEndedBattle();
    }

    [Fact]
    public void ASummoningCircleAtTheEdgeOfTheViewIsSeenWhole()
    {
        using var game = TestGame.OnFloor(1);
        game.Wait(0.5f);
        var view = Camera.Main!.View;
        // Spawn positions count from the room, so its height is taken off the view's. The cast
        // drops the fraction: 17.6 becomes 17, within one unit under the upper edge.
        var top = (int)(view.Max.Y - game.Room.SceneObject.Position.Y);
        var wave = $"""<phase><spawn enemy="Bat" pos="6,{top}" spawncount="1"/></phase>""";
        // Two waves, because the first is there at once and only later ones are summoned.
        var zone = Build(game, wave + wave);
        game.Wait(0.2f);

        zone.ForceClear();
        game.Wait(0.4f);

        var circles = Scene
            .FindAll<SpriteRenderer>()
            .Where(picture => picture.sprite?.ResourcePath.Contains("SummonCircle") == true)
            .ToArray();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(circles);
        Assert.All(
            circles,
            circle =>
                Assert.True(
                    view.Contains(circle.Bounds.Min) && view.Contains(circle.Bounds.Max),
                    $"{circle.Bounds} is cut by {view}"
                )
        );
    }

    [Fact]
    public void TheLastFoeOfAFightIsPointedAtFromTheEdgeWhileItIsOutOfViewAndNoLongerOnceItFalls()
    {
        // A lizard king's archer against his far wall was off the screen for a hero in the middle of the hall, and the
        // hide that waited on it seemed to wait on nothing.
        using var game = TestGame.OnFloor(1);
        var zone = Build(game, """<phase><spawn enemy="Slime" pos="5,3"/></phase>""");
        game.Wait(0.2f);
        var foe = Assert.Single(zone.spawnedEnemies)!.Require<Creature>();
        var pointers = WorldUIManager.Instance.foePointers;
        var view = Camera.Main!.View;
        var display = Scene.FindAll<UI_GiveWay>().Select(part => part.DrawnArea).ToList();

        foe.Position = view.Center;
        // Called by hand and without a step, so the foe cannot walk from where it was put before
        // the pointers are judged.
        pointers.UiUpdate();
        Assert.Null(pointers.PointerTo(foe));

        foreach (var beyond in new Vector2[] { new(-1, 0), new(1, 0), new(0, 1), new(0, -1), new(1, 1) })
        {
            // The foe stands 3 units past the edge. In a view 30 wide, (1, 0) puts it 15 + 3 = 18
            // to the right of the centre and level with it; (1, 1) puts it past a corner.
            foe.Position = view.Center + beyond * (view.Size / 2 + new Vector2(3));
            pointers.UiUpdate();
            var pointer = pointers.PointerTo(foe);
            Assert.True(pointer is { IsEnabled: true }, $"no pointer to a foe off {beyond}");
            var at = pointer.SceneObject.Position;
            Assert.True(view.Contains(at), $"{at} is not in {view}");
            // A positive product means the same side: for a foe at (-1, 0), a pointer 12 to the
            // left gives 12, and one to the right would give less than 0.
            Assert.True(Vector2.Dot(at - view.Center, beyond) > 0, $"the pointer to {beyond} is not on its side");
            // The display's areas are on the screen and the pointer is in the world, so its place
            // is converted first.
            var onScreen = Camera.Main.WorldToScreen(at);
            Assert.DoesNotContain(display, area => area.Contains(onScreen));
        }

        foe.Smite(1_000_000);
        game.WaitUntil(zone.IsEndedBattle);
        pointers.UiUpdate();
        Assert.Null(pointers.PointerTo(foe));
        // The images are asked as well, since a picture could still be drawn after PointerTo has
        // stopped answering for the foe.
        Assert.DoesNotContain(pointers.SceneObject.GetAllInChildren<Image>(), image => image.IsEnabled);
    }

    /// <summary>
    /// Makes a zone from the inner XML alone and returns it before any frame has run, so callers
    /// wait briefly for the first wave. The box collider is added first, ahead of the call that
    /// fits it to the room.
    /// </summary>
    private static EnemyZone Build(TestGame game, string contents)
    {
        var document = new XmlDocument();
        document.LoadXml($"<enemyzone>{contents}</enemyzone>");
        var host = new SceneObject("enemyzone", game.Room.SceneObject);
        host.Add<BoxCollider>();
        var zone = host.Add<EnemyZone>();
        zone.MakeColliderToFitRoom();
        zone.ImportFromXMLNode(document.DocumentElement!);
        return zone;
    }
}
