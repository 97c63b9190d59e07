namespace Undermaw.Tests.Bosses;

/// <summary>The witch felled in her hall and her chest opened, for the tests of the fan of rewards that it floats out.</summary>
public static class WitchsRewards
{
    private const float Patience = 20;

    /// <summary>Her three bubbles, from left to right, once each of them can be chosen.</summary>
    public static List<BossRewardBubble> Offer(TestGame game)
    {
        var witch = BeginFight(game);
        var hero = game.Hero;
        hero._creature.absoluteInvincible++;
        game.WaitUntil(() => witch.Pillars.All(pillar => !pillar.isEnableBlockMode), Patience);
        foreach (var pillar in witch.Pillars.ToArray())
            pillar.creature.Hit(hero._creature, 100_000);
        game.Step(2);
        witch._creature.Hit(hero._creature, witch._creature.status.GetMAXHP() * 2);
        game.WaitUntil(() => Scene.Find<Chest>() is { } found && found.TriggerCriteria(), seconds: Patience);
        var chest = Scene.Find<Chest>()!;
        hero.Position = chest.Position;
        hero._characterController2D.velocity = Vector2.Zero;
        game.Do("wait 3f; press Interactive");
        game.WaitUntil(
            () => Scene.FindAll<BossRewardBubble>() is [_, ..] all && all.All(bubble => bubble.TriggerCriteria()),
            seconds: Patience
        );
        hero._creature.absoluteInvincible--;
        return [.. Scene.FindAll<BossRewardBubble>().OrderBy(bubble => bubble.Position.X)];
    }

    /// <summary>Enters her hall and walks the hero in, through all she has to say, until she is ready to fight.</summary>
    public static Boss_WitchHouse BeginFight(TestGame game)
    {
        var witch = (Boss_WitchHouse)BossLair.Of("Zezavuda").Enter(game);
        var hero = game.Hero;
        hero._creature.absoluteInvincible++;
        FakeInput.Hold("Horizontal", MathF.Sign(witch.bossEnterTrigger!.Position.X - hero.Position.X));
        game.WaitUntil(() => game.UI.npcDialogue.IsOpened(), seconds: Patience);
        FakeInput.Release("Horizontal");
        ReadThrough(game);
        game.WaitUntil(() => witch.isReadyForBattle, seconds: Patience);
        hero._creature.absoluteInvincible--;
        return witch;
    }

    /// <summary>Presses on through the talk that is open, if any, until it closes.</summary>
    public static void ReadThrough(TestGame game) =>
        game.WaitUntil(
            () =>
            {
                if (game.UI.npcDialogue.IsOpened())
                    game.Do("press Interactive; wait 0.3");
                return !game.UI.npcDialogue.IsOpened();
            },
            seconds: Patience
        );

    /// <summary>Where the hero's feet stand on whatever lies beneath a point of her hall: its floor, or a step.</summary>
    public static Vector2 GroundBeneath(TestGame game, Vector2 point)
    {
        var origin = game.Room.SceneObject.Position;
        var terrain = RoomTerrain.Of(game.Room.SceneObject.Require<RoomFromXML>());
        var over = point - origin;
        var ground = Enumerable
            .Range(0, Maths.FloorToInt(over.Y) + 1)
            .Reverse()
            .Select(y => new Cell(Maths.RoundToInt(over.X), y))
            .First(terrain.CanStandIn);
        return origin + RoomTerrain.FloorOf(ground) with { X = over.X };
    }

    /// <summary>Drops the hero onto the ground with his feet at a point, and lets him come to rest.</summary>
    public static void StandAt(TestGame game, Vector2 feet)
    {
        // Set down a little above it, he lands there as from a fall.
        game.Hero.Position = feet + Vector2.Up;
        game.Hero._characterController2D.velocity = Vector2.Zero;
        game.Wait(0.5f);
        Assert.True(
            Vector2.Distance(game.Hero.Position, feet) < 0.05f,
            $"the hero came to rest at {game.Hero.Position}, not {feet}"
        );
    }
}
