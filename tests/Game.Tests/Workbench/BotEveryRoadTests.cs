/*
 * Tests what the bot does beyond the plain descent: hearing the host's unlock and entering the
 * hard rush, running the second player's dog, wearing the handed-over robe, and passing a slot's
 * record between processes. The game tests each build their own TestGame, some seeding the slot
 * through the prepare step so that the town starts in the wanted state, and then read the outcome
 * from the slot or from shared statics such as GameManager.Instance and DogPad.Dog. The last test
 * needs no game and only sends a result through JSON.
 */
using System.Text.Json;
using Undermaw.Workbench;

namespace Undermaw.Tests;

/// <summary>The legs that a slot going every road plays after the manor's road, from the slot as the road left it.</summary>
[Lengthy(23)]
public sealed class BotEveryRoadTests
{
    [Fact]
    public void AfterTheHeartItHearsTheHostOutAndHerPortalLeadsItAndTheDogIntoTheHardRush()
    {
        using var game = TestGame.InTown(prepare: slot =>
        {
            slot[Builder.StateKey(BuildData.TrialHallId)] = 1;
            slot[Builder.StateKey(BuildData.WorkshopId)] = 1;
            slot[WorkshopStory.BuiltKey] = true;
            slot[GameManager.CanTryHardModeKey] = true;
            slot[GameManager.CurrentDifficultyKey] = 2;
            // As the heart's ending leaves it for the host to tell.
            slot[NPC_Vivid_BossRush.HardModeUnlockSayKey] = true;
        });
        // The dog goes with him to the portal, which sends it home.
        DogPad.Adopt(game.Play);
        var bot = new Bot(game.Play, bossRush: true) { IsUnhurt = true, Dog = new DogPad() };

        // Waiting for control as well as for the rush manager makes sure that the arrival is over
        // before the rush is examined.
        bot.PlayUntil(() => BossRushManager.Exists && Sight.HasHero && Sight.IsInControl);

        // The slot was seeded with the key for the talk still to be said, not with this one, so
        // finding it set shows that the host was heard out.
        Assert.True(game.Slot.GetValue(NPC_Vivid_BossRush.HardModeUnlockKey, false));
        Assert.True(BossRushManager.Instance.IsHardRush);
    }

    [Fact]
    public void TheDogsPlayerTakesTheDogAgainOnceARushHasSentItHome()
    {
        using var game = TestGame.InTown();
        DogPad.Adopt(game.Play);
        // As the rush's portal sends him home, his pad still plugged in.
        DogPad.Dog!.Inactivate(disconnectController: true);
        // Proves that the dog is really gone, without which the second adoption would show
        // nothing.
        Assert.Null(DogPad.Dog);

        DogPad.Adopt(game.Play);

        Assert.NotNull(DogPad.Dog);
    }

    [Fact]
    public void WithTheHeroDownTheDogsPlayerPlaysOnAlone()
    {
        using var game = TestGame.OnFloor(1);
        DogPad.Adopt(game.Play);
        var dog = DogPad.Dog!;
        // Starts the dog 4 units from the hero; the final check allows at most 2, so standing
        // still would fail.
        dog.SceneObject.Position = game.Hero.Position + new Vector2(4, 0);
        game.Hero._creature.Die(hitterName: "a slug");
        var pad = new DogPad();

        for (var step = 0; step < 3 * Clock.StepsPerSecond; step++)
        {
            // The pad acts before each step, so its input is there for that step to use; the loop
            // runs for three seconds of play.
            pad.Act();
            game.Step();
        }

        Assert.True(GameManager.Instance.IsAliveOnly2P);
        Assert.InRange(Vector2.Distance(dog.Position, game.Hero.Position), 0, 2);
    }

    [Fact]
    public void TheRobeIsPutOnOnlyOnceItIsHandedOverAndThenOpensTheTemple()
    {
        using var game = TestGame.InTown();

        // A refusal comes back as a message and success as null, so the same call is made before
        // and after the unlock.
        Assert.Contains("never handed over", BotRun.PutOnTheRobe(game.Play));
        MyCostumesManager.Instance.Unlock(BotRun.ZedorasRobe);
        Assert.Null(BotRun.PutOnTheRobe(game.Play));

        Assert.Equal(BotRun.ZedorasRobe, Party.Leader.equippedCostume?.itemCode);
        Assert.True(GameManager.Instance.zedoraHiddenBoss);
    }

    [Fact]
    public void WhatASlotWentThroughComesWholeFromTheProcessThatPlayedIt()
    {
        // Fills the record with values that differ from one another, so that one lost or swapped
        // on the way would show in the text compared below.
        var journey = new Journey
        {
            Endings = { [Journey.TowerEnding] = 2, [Journey.SealEnding] = 3 },
            Manor = new ManorProgress(true, true, true, 3, 3, 1, true, 5),
            NormalRush = new RushScore(false, 216781, ["Bone Head"]),
            WithDog = true,
            RunsBelow = 9,
            RunsWithDog = 9,
        };
        journey.Roads[1] = new RoadRecord
        {
            Name = "Hard",
            ClearedOnRun = 5,
            EliteRooms = 11,
            EliteRoomsCleared = 10,
        };
        // Leg and Journey are set outside the constructor's arguments, so they too must survive
        // the round trip.
        var last = new RunResult(4, RunOutcome.Won, 60, 1, []) { Leg = BotRun.Leg.Temple, Journey = journey };

        var read = JsonSerializer.Deserialize<RunResult>(JsonSerializer.Serialize(last))!;

        Assert.Equal(BotRun.Leg.Temple, read.Leg);
        Assert.Equal(journey.ToString(), read.Journey?.ToString());
        // Guards the comparison above: two texts that both left the road out would also be equal.
        // Here 11 elite rooms met and 10 cleared must read "10 cleared of 11 met".
        Assert.Contains("Hard cleared on run 5 (elite rooms 10 cleared of 11 met)", journey.ToString());
    }
}
