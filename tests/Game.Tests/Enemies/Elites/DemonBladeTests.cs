/*
 * Plays the fight with the Demon Blade on floor 11, from its opening to its death. The
 * constructor, which xunit runs anew for each test, goes to the elite room and waits for the zone
 * to summon the blade. All tests but the one of the opening then call SwordsUp to start from six
 * risen swords. From there they set flags, call teleports and patterns directly, or step the game
 * until the blade acts.
 */
namespace Undermaw.Tests.Enemies.Elites;

/// <summary>The Demon Blade and its swords, in an elite room of the desert temple on the first hard road.</summary>
public sealed class DemonBladeTests : IDisposable
{
    private const float Patience = 30;

    private readonly TestGame game;
    private readonly EliteEnemyZone zone;
    private readonly EnemyAI_DemonBlade blade;

    public DemonBladeTests()
    {
        game = TestGame.OnFloor(11, prepare: slot => slot[GameManager.CurrentDifficultyKey] = 1);
        // Raised and not lowered again, so the hero outlasts the long waits.
        game.Hero._creature.absoluteInvincible++;
        game.GoTo(node => node.RoomObject.SceneObject.GetInChildren<EliteEnemyZone>() is not null);
        zone = game.Room.SceneObject.GetInChildren<EliteEnemyZone>()!;
        game.WaitUntil(() => zone.eliteEnemyObject != null, seconds: 5);
        // The cast fails the set-up if the zone has summoned some other elite.
        blade = (EnemyAI_DemonBlade)zone.eliteEnemyObject!;
    }

    public void Dispose() => game.Dispose();

    private Creature Hero => game.Hero._creature;

    [Fact]
    public void ItOpensInvincibleAndBarelessThenLandsAndRaisesSixSwordsThatTheZoneWaitsFor()
    {
        game.WaitUntil(() => blade.beginAction && blade.Creature.IsInvincible(), seconds: 5);
        Strike(blade.Creature, 50);
        Assert.Equal(blade.Creature.status.GetMAXHP(), blade.Creature.status.hp);
        Assert.False(blade.HPBar!.Bar!.SceneObject.IsActive);

        game.WaitUntil(() => !blade.beginAction, seconds: 5);
        Assert.True(blade.HPBar.Bar.SceneObject.IsActive && !blade.Creature.IsInvincible());
        game.WaitUntil(() => blade.swords.Count == 6 && blade.flyingSwordExtraSummon, seconds: Patience);
        Assert.All(blade.swords, sword => Assert.Contains(sword.SceneObject, zone.spawnedEnemies));
        // The landing may miss the middle by 1 either way: in a room 30 wide, x from 14 to 16
        // passes.
        var middle = game.Room.Width * 0.5f;
        Assert.InRange(blade.Position.X, middle - 1, middle + 1);
    }

    [Fact]
    public void OneBlowToAQuarterOfItsHealthReadiesOneLandingAndAStunWhileLandedIsIgnored()
    {
        SwordsUp();
        var creature = blade.Creature;
        // A fifth of full health is already under the quarter, so the next blow, even of 1, is the
        // one that readies the landing. The second blow must leave the count at 3, which shows
        // that the threshold is spent only once.
        creature.status.hp = creature.status.GetMAXHP() * 0.2f;
        Strike(creature, 1);

        Assert.Equal(3, blade.groggyCount);
        Assert.True(blade.landingReady && blade.groggyReady);
        Strike(creature, 1);
        Assert.Equal(3, blade.groggyCount);

        game.WaitUntil(() => blade.isLanding, seconds: Patience);
        creature.GetStun(1);
        game.Step(5);
        Assert.True(blade.isLanding && blade.isAttack);
    }

    [Fact]
    public void ACounterStanceAnswersBlowsWithShardsAndAStunEndsIt()
    {
        SwordsUp();
        var creature = blade.Creature;
        blade.counterAttackReady = true;
        // The rival attacks are held back so that the counter stance is what the blade turns to
        // within the 5 seconds.
        blade.cutterAttackReady = blade.blinkReady = blade.flyingSwordPatternReady = false;
        game.WaitUntil(() => blade.counterAttack, seconds: 5);

        Strike(creature, 1);
        Assert.Single(Arena.BulletsOf(creature), bullet => bullet is Bullet_DemonBladeFragment);
        Strike(creature, 1);
        // Still one shard after a second blow with no step between, so blows in the same step do
        // not each draw an answer.
        Assert.Single(Arena.BulletsOf(creature), bullet => bullet is Bullet_DemonBladeFragment);

        creature.GetStun(0.3f);
        game.Step();
        Assert.False(blade.counterAttack || blade.isAttack);
    }

    [Fact]
    public void ItsTeleportsNeverTakeTheSameColumnTwiceAndStayPutWhereNoSpotIsFree()
    {
        SwordsUp();
        blade.meleeAttackReady = false;
        var columns = new List<int>();
        for (var jump = 0; jump < 30; jump++)
        {
            blade.Blink_MovePosition();
            columns.Add(blade.blinkPrePosNumber);
        }
        // Pairs each column with the next, so 30 jumps give 29 pairs: 2, 0, 3 becomes (2, 0) and
        // (0, 3).
        Assert.All(columns.Zip(columns.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // More than two columns must turn up, or hopping to and fro between a pair would pass the
        // check above.
        Assert.True(columns.Distinct().Count() > 2);

        // A room of rock to the brim: every draw fails, and the bounded search leaves the blade where it was.
        var rock = new SceneObject("Rock", game.Room.SceneObject) { Layer = GameLayers.Tile };
        rock.Add(new BoxCollider { Size = new Vector2(game.Room.Width, game.Room.Height) });
        rock.Position = new Vector2(game.Room.Width, game.Room.Height) * 0.5f;
        game.Step();
        var before = blade.Position;
        blade.Blink_MovePosition();
        blade.SummonFlyingSword_One();
        Assert.Equal(before, blade.Position);
        // The sword summoned into the rock found no spot either, so the count stays at six.
        Assert.Equal(6, blade.swords.Count);
    }

    [Fact]
    public void ATeleportDrawsItsColumnFromEveryColumnAndAgainWhileItIsTheColumnBefore()
    {
        SwordsUp();
        blade.meleeAttackReady = false;
        blade.Blink_MovePosition();
        var (landed, spot) = (blade.blinkPrePosNumber, blade.Position);
        // Columns 0 to (width - 10) / 5 stand 5 apart from x 5; rows run from 3 to the height less 7.
        var columns = (int)((game.Room.Width - 10) / blade.blinkWidthDistance) + 1;
        // Rows 3 to height - 7, both included, number height - 9: a height of 20 gives rows 3 to
        // 13, which is 11.
        var rows = game.Room.Height - 9;
        // Must differ from the column landed in, or the second draw would be refused as well.
        var before = landed == 0 ? columns - 1 : 0;

        // The first draw falls on the column before, the second on the one it landed in, the third on its row; the
        // stream is left as it was, so nothing more was drawn.
        blade.blinkPrePosNumber = before;
        // Adding a half aims at the middle of a share, clear of rounding at its edges: column 2 of
        // 7 is scripted as 2.5 / 7, which scales back to 2.5 and is cut to 2.
        Rng.Script((before + 0.5f) / columns, (landed + 0.5f) / columns, (spot.Y - 3 + 0.5f) / rows);
        var stream = Rng.State;
        blade.Blink_MovePosition();

        Assert.Equal((landed, spot), (blade.blinkPrePosNumber, blade.Position));
        Assert.Equal(stream, Rng.State);
    }

    [Fact]
    public void ASwordPatternDropsTheSwordsDestroyedDuringItsWaitsBeforeEachOrder()
    {
        SwordsUp();
        // A copy, so the indices below keep naming the same swords whatever happens to the blade's
        // own list.
        var swords = blade.swords.ToList();
        // The pattern is stepped by hand, so each MoveNext runs it to its next wait and the test
        // can destroy swords in between.
        using var pattern = blade.SwordPattern_3().GetEnumerator();
        pattern.MoveNext();
        Assert.Equal(swords, blade.patternSwords);

        swords[0].SceneObject.Destroy();
        swords[1].Creature.ApplyDamage(null, 10_000, Color.White);
        game.Step();
        // Teleports are ended by hand, since a sword still waiting to teleport ignores an order to
        // fly.
        foreach (var sword in swords.Skip(2))
            sword.EndBlink();
        pattern.MoveNext();
        // With the first two swords gone, the third is the first to get its order.
        Assert.True(swords[2].moveOrder && swords[2].moveHoming);
        swords[3].SceneObject.Destroy();
        game.Step();
        while (pattern.MoveNext()) { }

        Assert.False(swords[1].moveOrder);
        Assert.All(swords.Skip(4), sword => Assert.True(sword.moveOrder && sword.moveHoming));
        Assert.False(blade.isFlyingSwordPattern);
        Assert.Empty(blade.patternSwords);
    }

    [Fact]
    public void ASwordOrderedToFlyWhileItWaitsToTeleportSitsItOutAndABouncingSwordTurnsAtTheWall()
    {
        SwordsUp();
        var sword = blade.swords[0];
        sword.Order_Blink(sword.Position);
        sword.Order_Move_Dir(Vector2.Right, 2, attack: true, moveAddSpeed: 0, moveBounce: false);
        Assert.False(sword.moveOrder);

        sword.ResetOrder();
        sword.blinkOrder = false;
        // Close to the right-hand wall and flying right, the sword soon meets it, and a negative X
        // then shows the turn.
        sword.Position = new Vector2(game.Room.Width - 2.55f, game.Room.Height * 0.5f);
        sword.isMove = true;
        sword.Order_Move_Dir(Vector2.Right, 3, attack: false, moveAddSpeed: 0, moveBounce: true);
        game.WaitUntil(() => sword._moveDir.X < 0, seconds: 2);
    }

    [Fact]
    public void ItsDeathTakesEverySwordButOneStillRisingAndTheRoomWaitsForThatOne()
    {
        SwordsUp();
        blade.SummonFlyingSword_One();
        game.Step(2);
        // Two steps after its summoning the seventh sword is still rising; Last throws if none is.
        var rising = blade.swords.Last(sword => sword.isRisingAction);
        var others = blade.swords.Where(sword => sword != rising).ToList();

        Strike(blade.Creature, 1_000_000);
        game.Step();
        Assert.All(others, sword => Assert.True(sword.Creature.isDie));
        Assert.False(rising.Creature.isDie);
        // The wait gives the zone time to clear too early, which it must not do while one sword
        // lives.
        game.Wait(1);
        Assert.False(zone.zoneClear);

        game.WaitUntil(() => !rising.isRisingAction, seconds: 5);
        Strike(rising.Creature, 1000);
        game.WaitUntil(() => zone.zoneClear, seconds: 2);
        Assert.DoesNotContain(blade.Creature, game.Manager.enemies);
    }

    /// <summary>Past its opening and its first landing, with all six swords risen and free.</summary>
    private void SwordsUp()
    {
        // All three conditions must hold in the same check, as the sixth sword may still be
        // rising, or the blade still landed, when the count is reached.
        game.WaitUntil(
            () =>
                blade.swords.Count == 6 && blade.swords.TrueForAll(sword => !sword.isRisingAction) && !blade.isLanding,
            seconds: Patience
        );
        blade.flyingSwordExtraSummon = false;
    }

    private void Strike(Creature target, float damage) =>
        target.Hit(Hero, damage, Vector2.Zero, target.Position, "", ForceMode.Force, Creature.HitType.MELEE);
}
