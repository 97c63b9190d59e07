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
        var bot = new Bot(arena.Game.Play);
        arena.Summon("SkeletonSword", 1.2f);
        arena.Hero.status.hp = 1;

        KillingBlow? blow = null;
        arena.Game.WaitUntil(
            () =>
            {
                bot.Observe();
                return (blow = bot.Tally.Floors is [.., { Blow: { } last }] ? last : null) is not null;
            },
            seconds: 10
        );

        Assert.StartsWith("Turnkey's melee", blow!.What);
        Assert.InRange(blow.WindUp!.Value, 0.4f, 1);
        Assert.True(blow.InView > 0.4f && blow.Drawn > 0.4f, blow.ToString());
        Assert.True(blow.IsReadable, blow.ToString());
    }

    [Fact]
    public void ABlowFromAFoeThatWasNeverSeenIsNot()
    {
        var bot = new Bot(arena.Game.Play);
        bot.Observe();
        arena.Hero.status.hp = 1;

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
        Assert.Contains("rose under the hero", (blow with { WindUp = 0.05f }).Doubts());
    }
}
