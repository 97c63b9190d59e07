/*
 * Stages deaths of the hero and checks what the bot reports of each: the blow's name, how long its
 * source was in view and winding up, and whether it counts as readable. The hero is left with one
 * health point so that a single hit ends him. Most tests make a Bot first, then call Observe as
 * the game steps until the last floor of the bot's tally holds a blow. The tentacle's test runs in
 * a boss's lair with a game of its own, not in the shared arena.
 */
using System.Xml;
using Undermaw.Workbench;

namespace Undermaw.Tests;

/// <summary>How the bot's report judges the blow that killed the hero.</summary>
public sealed class KillingBlowTests : IDisposable
{
    private readonly Enemies.Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void ASwingSeenWindingUpIsReadable()
    {
        var blow = KilledBy("SkeletonSword", 1.2f);

        Assert.StartsWith("Turnkey's melee", blow.What);
        Assert.InRange(blow.WindUp!.Value, 0.4f, 1);
        Assert.True(blow.InView > 0.4f && blow.Drawn > 0.4f, blow.ToString());
        Assert.True(blow.IsReadable, blow.ToString());
    }

    [Fact]
    public void ASlimeThatTheGameDoesNotListIsWatchedAsTheFightsOwn()
    {
        var bot = new Bot(arena.Game.Play);
        var zone = Fight("""<phase><spawn enemy="Slime"/></phase>""");
        arena.Game.WaitUntil(() => zone.spawnedEnemies.Count > 0, seconds: 2);
        var slime = zone.spawnedEnemies[0];
        // The slime starts 2.5 units to the hero's right and faces left, towards him, so the bot
        // can watch it before it touches him.
        slime.Position = arena.Hero.Position + new Vector2(2.5f, 0);
        slime.Face(-1);
        arena.Hero.status.hp = 1;

        var blow = DeathBlow(bot);

        // With the slime absent from the manager's list, the sighting times checked below cannot
        // have come from there.
        Assert.DoesNotContain(slime.Require<Creature>(), arena.Game.Manager.enemies);
        Assert.StartsWith("Drain Slime's touch", blow.What);
        Assert.True(blow.InView > 0.5f && blow.Drawn > 0.5f, blow.ToString());
        Assert.True(blow.IsReadable, blow.ToString());
    }

    [Fact]
    public void AFreezeCastOnTheHerosSpotIsWarnedOfFromItsCastersWindUp()
    {
        var blow = KilledBy("IceMage", 4);

        Assert.Equal("Rime Caller's Freeze", blow.What);
        // The lower bound is half a second above the freeze's own delay, so a warning counted from
        // the cast alone would fall short.
        Assert.InRange(blow.WindUp!.Value, EnemyAI_IceMage.FreezeDelay + 0.5f, 2);
        Assert.True(blow.IsReadable, blow.ToString());
    }

    [Fact]
    public void ABlowFromAFoeThatWasNeverSeenIsNot()
    {
        var bot = new Bot(arena.Game.Play);
        bot.Observe();
        arena.Hero.status.hp = 1;

        // The foe is summoned and strikes between two looks with no game step, so both times below
        // must be exactly 0.
        arena.Hero.Hit(arena.Summon("SkeletonSword", 1.2f), 10);
        bot.Observe();

        var blow = bot.Tally.Floors[^1].Blow!;
        Assert.Equal(("Turnkey", 0f, 0f), (blow.Killer, blow.InView, blow.WindUp));
        Assert.Contains("struck from off the view", blow.Doubts());
        Assert.False(blow.IsReadable);
    }

    /// <summary>
    /// Zedora's tentacles hurt in her name, with her own blows' kind of hit. One that had stood is a thing on the floor
    /// that the hero walked into; one that sprang up under him gave him no time.
    /// </summary>
    [Fact]
    public void ATentacleIsNamedAndJudgedByHowLongItHadStood()
    {
        var lair = Bosses.BossLair.Of("Zedora");
        using var game = lair.Start();
        var zedora = (Boss_Zedora)lair.Enter(game);
        Bosses.BossLair.WalkIn(game, zedora);
        zedora.canPattern = false;
        var bot = new Bot(game.Play);
        var hero = game.Hero._creature;
        // Keeps the hero alive beside the tentacle for one second of steps, which gives the
        // wind-up of over 0.9 checked below. It is a counter, so the raise must be matched by the
        // lowering after the loop.
        hero.absoluteInvincible++;
        zedora.FireDarkZone(new Vector3(game.Hero.Position + new Vector2(0, 0.5f), 0), destroyTime: 9999);
        for (var step = 0; step < Clock.StepsPerSecond; step++)
        {
            game.Step();
            bot.Observe();
        }
        hero.absoluteInvincible--;
        hero.status.hp = 1;

        KillingBlow? blow = null;
        game.WaitUntil(
            () =>
            {
                bot.Observe();
                return (blow = bot.Tally.Floors is [.., { Blow: { } last }] ? last : null) is not null;
            },
            seconds: 5
        );

        Assert.Equal("Zedora's tentacle's touch", blow!.What);
        Assert.True(blow.WindUp > 0.9f && blow.IsReadable, blow.ToString());
        // Only the wind-up differs in this copy, so the doubt comes from that number and not from
        // a second death.
        Assert.Contains("rose under the hero", (blow with { WindUp = 0.05f }).Doubts());
    }

    /// <summary>The blow that kills a hero left with one health point beside a foe summoned this far away.</summary>
    private KillingBlow KilledBy(string id, float distance)
    {
        var bot = new Bot(arena.Game.Play);
        arena.Summon(id, distance);
        arena.Hero.status.hp = 1;
        return DeathBlow(bot);
    }

    private KillingBlow DeathBlow(Bot bot)
    {
        KillingBlow? blow = null;
        arena.Game.WaitUntil(
            () =>
            {
                bot.Observe();
                // An empty tally, or a last floor without a blow, gives null and keeps the wait
                // going.
                return (blow = bot.Tally.Floors is [.., { Blow: { } last }] ? last : null) is not null;
            },
            seconds: 10
        );
        return blow!;
    }

    /// <summary>A fight of the hall's own, begun at once, as a room's is when the hero comes in.</summary>
    private EnemyZone Fight(string waves)
    {
        var document = new XmlDocument();
        // The added root lets a caller pass several phases side by side, as XML allows only one
        // root element.
        document.LoadXml($"<enemyzone>{waves}</enemyzone>");
        var host = new SceneObject("enemyzone", arena.Game.Room.SceneObject);
        host.Add<BoxCollider>();
        var zone = host.Add<EnemyZone>();
        zone.MakeColliderToFitRoom();
        zone.ImportFromXMLNode(document.DocumentElement!);
        return zone;
    }
}
