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
    public void ItsOneSweepFindsWhatTheScenesOwnSearchesFindAsTheSceneChanges()
    {
        using var game = TestGame.OnFloor(2);
        var boss = game.Spawn<Boss_BoneHead>("Bosses/BoneHead/BoneHead", x: 6);
        game.Play.Step();

        Assert.Contains(boss, Sight.FindAll<BossBasic>());
        Assert.NotEmpty(Sight.FindAll<InteractiveObject>());
        SeesAsTheSceneSees();
        Assert.Same(boss, Sight.Find<Boss_BoneHead>());
        Assert.Null(Sight.Find<Boss_Vivid>());

        // A step that changes nothing in the scene keeps the last sweep; one that puts the boss away or ends him does not.
        game.Play.Step();
        SeesAsTheSceneSees();
        boss.SceneObject.SetActive(false);
        game.Play.Step();
        Assert.Null(Sight.Find<Boss_BoneHead>());
        SeesAsTheSceneSees();
        boss.SceneObject.SetActive(true);
        game.Play.Step();
        Assert.Same(boss, Sight.Find<Boss_BoneHead>());
        boss.SceneObject.Destroy();
        game.Play.Step();
        Assert.Null(Sight.Find<Boss_BoneHead>());
        SeesAsTheSceneSees();

        // A kind that nothing has looked for yet, first asked for after this step's sweep.
        Assert.Equal(Scene.FindAll<Canvas>(), Sight.FindAll<Canvas>());
        Assert.Same(Scene.Find<Canvas>(), Sight.Find<Canvas>());
    }

    private static void SeesAsTheSceneSees()
    {
        Assert.Equal(Scene.FindAll<BossBasic>(), Sight.FindAll<BossBasic>());
        Assert.Equal(Scene.FindAll<InteractiveObject>(), Sight.FindAll<InteractiveObject>());
        Assert.Equal(Scene.FindAll<Chest>(), Sight.FindAll<Chest>());
        Assert.Equal(Scene.FindAll<Creature>(), Sight.FindAll<Creature>());
        Assert.Same(Scene.Find<Creature>(), Sight.Find<Creature>());
    }
}
