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
}
