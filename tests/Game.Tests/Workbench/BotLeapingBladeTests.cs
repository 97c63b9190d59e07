using Undermaw.Workbench;

namespace Undermaw.Tests;

/// <summary>The bot with a blade whose blow leaps, hangs and slams down more than a second after it is struck.</summary>
[Lengthy(11)]
public class BotLeapingBladeTests
{
    [Fact]
    public void ItLetsAShieldChargeGoByAndSlamsTheShielderOnceItStops()
    {
        // The last of the lizard king's squad, raging, against the far wall of his hall while he hides: leapt at as
        // it charged, it crossed the hall under the hero time after time and never felt a slam.
        var lair = Bosses.BossLair.Of("Diduz");
        using var game = lair.Start();
        game.Do("give Cragsplitter");
        var boss = (Boss_Diduz)lair.Enter(game);
        Bosses.BossLair.WalkIn(game, boss);
        boss._creature.status.hp = boss._creature.status.GetMAXHP() * 0.6f;
        boss._creature.Hit(game.Hero._creature, boss._creature.status.GetMAXHP() * 0.4f);
        game.WaitUntil(() => boss.isSummonTime, seconds: 30);
        game.WaitUntil(() => Sight.Foes.Count == 4, seconds: 5);
        var shielder = Sight.Foes.First(foe =>
            foe.Get<EnemyAI_LizardMan>()?.classType == EnemyAI_LizardMan.Type.SHIELDER
        );
        foreach (var other in Sight.Foes.Where(foe => foe != shielder).ToList())
            other.Hit(game.Hero._creature, 1_000_000);
        shielder.status.hp = 4;
        var lizard = shielder.Require<EnemyAI_LizardMan>();
        lizard.OnHit_Affter(game.Hero._creature, new Creature.HitData());
        Assert.True(lizard.rageMode);
        shielder.Position = new Vector2(35.1f, 2.5f);
        game.Hero.Position = new Vector2(10.9f, 2.5f);
        var bot = new Bot(game.Play) { IsUnhurt = true };
        var start = bot.Tally.Seconds;

        bot.PlayUntil(() => shielder.IsDie || bot.Tally.Seconds - start > 40);

        Assert.True(shielder.IsDie);
    }

    [Fact]
    public void ItSlamsTheWyvernsWhereTheirSwoopsWillTakeThem()
    {
        // The caldera's wyverns swoop from roost to roost, one of them to a hollow under a ledge. Struck at as a swoop
        // came by, the slam came down long after it had gone, and the last wyvern outlasted the minute that a fight
        // may go without a wound.
        using var game = TestGame.OnFloor(7, 2);
        game.Do("give Cragsplitter");
        game.GoTo(node => node.RoomObject is RoomFromXML { resourcePath: var path } && path.EndsWith("Caldera"));
        var caldera = game.Node;
        var bot = new Bot(game.Play) { IsUnhurt = true };
        var start = bot.Tally.Seconds;

        bot.PlayUntil(() => game.Node != caldera || bot.Tally.Seconds - start > 300);

        Assert.True(
            game.Node != caldera,
            $"still fighting {string.Join(", ", Sight.Foes.Select(foe => $"{foe.SceneObject.Name} at {foe.Position} ({foe.status.hp:0} hp)"))}"
        );
    }

    [Theory]
    [InlineData(5)]
    [InlineData(33)]
    public void ItClearsTheMinesLaidOnTheCanalsLedgesFromBesideThem(int seed)
    {
        // Mines laid on the ledges over the dry bed. Blows struck from the corner under a ledge, at the edge of reach,
        // slammed down short and held the hero while his feet tried to climb out, until they gave up every way out.
        using var game = TestGame.OnFloor(9, seed);
        game.Do("give Cragsplitter");
        game.GoTo(node => node.RoomObject is RoomFromXML { resourcePath: var path } && path.EndsWith("Canal"));
        var canal = game.Node;
        var bot = new Bot(game.Play) { IsUnhurt = true };

        HashSet<EnemyAi_Mine> laid = [];

        bot.PlayUntil(() =>
        {
            laid.UnionWith(Scene.FindAll<EnemyAi_Mine>());
            return game.Node != canal;
        });

        Assert.NotEmpty(laid);
        Assert.All(laid, mine => Assert.True(mine.IsDestroyed || !mine.Creature.IsAlive));
    }
}
