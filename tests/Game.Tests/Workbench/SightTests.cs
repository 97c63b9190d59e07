using Undermaw.Workbench;

namespace Undermaw.Tests;

public class SightTests
{
    [Fact]
    public void WhatItReadsHoldsForTheStepAndIsReadAgainOnceTheGameMovesOn()
    {
        using var game = TestGame.OnFloor(1);
        game.Play.Step();
        var before = Sight.Foes.Count;
        var foe = game.Spawn<Creature>("Enemies/Armed/SkeletonSword", x: 3);

        // The game has not stepped, so the bot's look at it still stands: the newcomer has not yet started, either.
        Assert.Equal(before, Sight.Foes.Count);
        game.Play.Step();
        Assert.Contains(foe, Sight.Foes);
        Assert.Contains(foe, Sight.FindAll<Creature>());

        // Put away between steps, as a script might: seen only once the bot looks again.
        foe.SceneObject.SetActive(false);
        Assert.Contains(foe, Sight.Foes);
        Sight.LookAgain();
        Assert.DoesNotContain(foe, Sight.Foes);
        Assert.DoesNotContain(foe, Sight.FindAll<Creature>());
    }

    [Fact]
    public void ItsOneSweepForBossesAndThingsToUseFindsWhatTheScenesOwnSearchesFind()
    {
        using var game = TestGame.OnFloor(2);
        var boss = game.Spawn<Boss_BoneHead>("Bosses/BoneHead/BoneHead", x: 6);
        game.Play.Step();

        Assert.Contains(boss, Sight.FindAll<BossBasic>());
        Assert.NotEmpty(Sight.FindAll<InteractiveObject>());
        Assert.Equal(Scene.FindAll<BossBasic>(), Sight.FindAll<BossBasic>());
        Assert.Equal(Scene.FindAll<InteractiveObject>(), Sight.FindAll<InteractiveObject>());
        Assert.Equal(Scene.FindAll<Chest>(), Sight.FindAll<Chest>());
        Assert.Same(boss, Sight.Find<Boss_BoneHead>());
        Assert.Null(Sight.Find<Boss_Vivid>());
    }
}
