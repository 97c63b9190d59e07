using Undermaw.Engine.Tests;

namespace Undermaw.Tests;

[Lengthy(35)]
public sealed class TutorialTests : IDisposable
{
    private const int DefaultSword = 1;
    private const int LegsToRescue = 7;
    private const int UseHint = 4;

    private readonly TestGame game = TestGame.Fresh();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewcomerGetsFromTheTitleToTheTown(bool usesPad)
    {
        Begin(usesPad).PlayTutorial();

        AssertHome();
        Assert.Equal(usesPad, UI_Cursor.UsesPad);
        Assert.Equal(DefaultSword, game.Hero.run.ItemIn(EquipmentSlots.MainHand(0))?.itemCode);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(LegsToRescue)]
    public void QuittingOnTheWayLeavesATutorialThatCanBeFinished(int legs)
    {
        var player = Begin();
        Array.ForEach(player.TutorialLegs[..legs], leg => leg());
        game.Wait(2);

        game.Do("restart");
        Begin().PlayTutorial();

        AssertHome();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingOnceItIsWonLeadsToTheTown(bool duringTheScene)
    {
        var player = Begin();
        Array.ForEach(player.TutorialLegs[..LegsToRescue], leg => leg());
        game.WaitUntil(game.UI.resultPanel.IsOpened);
        if (duringTheScene)
            player.LeaveResult();

        game.Do("restart");
        Begin();
        if (!duringTheScene)
            player.WatchScenes();

        game.WaitUntil(() => Scene.Name == SceneNames.Town && !ScreenFader.IsFading);
        AssertHome();
    }

    [Fact]
    public void ThePoolTakesADashAndADefeatGoesBackDownWithoutTheOpening()
    {
        var player = Begin();
        player.TryToSkip();
        Assert.True(CutSceneManager.Instance.IsPlaying);
        Array.ForEach(player.TutorialLegs[..3], leg => leg());

        player.LeapFrom(Newcomer.PoolEdge, dashes: false);
        Assert.True(game.Hero.Position.X < Newcomer.PoolEdge + 1);
        game.Hero._creature.Hit(null, 999, Vector2.Zero, game.Hero.Position, "");
        player.LeaveResult();
        game.WaitUntil(() => StageManager.CurrentNode is not null && !ScreenFader.IsFading);

        Assert.False(CutSceneManager.Instance.IsPlaying);
        Assert.Equal(SceneNames.TutorialDungeon, Scene.Name);
        Assert.Equal(0, game.Slot.GetValue("DefeatCount", 0));
        Array.ForEach(player.TutorialLegs[2..], leg => leg());
        AssertHome();
    }

    [Fact]
    public void TheHintToUseWaitsForTheGuardsChestToDrop()
    {
        var player = Begin();
        Array.ForEach(player.TutorialLegs[..4], leg => leg());
        var hint = game.UI.tutorialGuide!.guides[UseHint].SceneObject;
        var chest = Scene.Find<Chest>()!;

        player.WalkTo(chest.Position.X + 3);
        game.Wait(0.5f);
        Assert.False(hint.IsActiveSelf);

        var guard = Scene.Find<TutorialMonster>()!.Require<Creature>();
        player.FightUntil(() => guard.isDie);
        game.Wait(1.5f);
        Assert.True(hint.IsActiveSelf);
    }

    /// <summary>
    /// The guards out of view are shown by the foe's pointer at the edge, and one stuck in the rock of the Cell, whom no
    /// sword can reach, must not keep Odrick shut away: once the other has fallen, the F guide stands over him, whether
    /// the hero stands beside him or drops onto his head. The guard is stuck in the rock's face, whose blocks have
    /// colliders, or deeper in, where none has.
    /// </summary>
    [Theory]
    [InlineData(25, true)]
    [InlineData(26, false)]
    public void NoGuardOutOfReachOrOutOfViewHoldsOdricksRescue(int rockX, bool inTheFace)
    {
        var (player, captive) = ReachTheCellsFight();
        var step = Scene.Find<Tutorial_GetItem>()!;
        var (near, far) = (step.enemies[0]!, step.enemies[1]!);
        var room = game.Room.SceneObject.Position;

        (near.Position, far.Position) = (room + new Vector2(22, 2.6f), room + new Vector2(23, 2.6f));
        game.Step(2);
        var pointers = WorldUIManager.Instance.foePointers;
        Assert.False(Camera.Main!.View.Contains(near.CenterPosition) || Camera.Main.View.Contains(far.CenterPosition));
        Assert.True(pointers.PointerTo(near) is { IsEnabled: true });

        far.Position = room + new Vector2(rockX, 2.6f);
        Assert.Equal(inTheFace, Physics.OverlapPoint(far.CenterPosition, GameLayers.Tile).Count > 0);
        player.FightUntil(() => near.isDie);
        game.Wait(0.5f);
        Assert.True(far.isDie);
        Assert.True(captive.canTalk);

        player.WalkTo(captive.Position.X + 0.5f);
        game.Wait(0.3f);
        Assert.Same(captive, game.Hero._interactiveObjectChecker.Current);
        Assert.True(game.UI.chestKeyGuide.IsActive);
        Assert.Empty(pointers.PointedAt);

        // Come down on his head from afar, where the reach only just meets his: he is picked, and F talks to him.
        game.Hero.Position = captive.Position + new Vector2(6, 0);
        game.Step(2);
        Assert.Null(game.Hero._interactiveObjectChecker.Current);
        game.Hero.Position = captive.Position + new Vector2(0, 1.74f);
        game.Step(1);
        Assert.Same(captive, game.Hero._interactiveObjectChecker.Current);
        Assert.True(game.UI.chestKeyGuide.IsActive);
        game.Do("press Interactive");
        Assert.True(game.UI.npcDialogue.IsOpened());
    }

    /// <summary>
    /// The Cell's guards notice nobody of themselves, so a fight that loses its hero, made anew in another costume or
    /// down for a moment before an extra life brings him back, must set them on him again: else they stand wherever they
    /// were, out of view at the room's far end, and Odrick waits on them until the hero happens to walk into them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCellsGuardsComeForTheHeroAfterHeIsMadeAnewOrRevived(bool madeAnew)
    {
        var (player, captive) = ReachTheCellsFight();
        var guards = Scene.Find<Tutorial_GetItem>()!.enemies.Select(guard => guard!).ToArray();
        game.Hero._creature.status.hp += 1000;
        game.WaitUntil(() => guards.All(guard => MathF.Abs(guard.Position.X - game.Hero.Position.X) < 2));

        if (madeAnew)
            new CostumeChange(game.Hero, game.Hero.WornCostume!).Perform();
        else
        {
            game.Hero.life = 1;
            for (var blow = 0; blow < 40 && !game.Hero._creature.isDie; blow++)
            {
                game.Hero._creature.Hit(null, 99_999, Vector2.Zero, game.Hero.Position, "");
                game.Wait(0.1f);
            }
            Assert.True(game.Hero._creature.isDie);
            game.WaitUntil(() => !game.Hero._creature.isDie);
        }
        player.WalkTo(game.Room.SceneObject.Position.X + 3);
        game.Wait(6);

        foreach (var guard in guards)
            Assert.True(MathF.Abs(guard.Position.X - game.Hero.Position.X) < 3, $"a guard stands at {guard.Position}");
        player.FightUntil(() => guards.All(guard => guard.isDie));
        game.Wait(0.5f);
        Assert.True(captive.canTalk);
    }

    /// <summary>
    /// A press of F beside Odrick that uses nothing says why in the log, and the Cell says how far its rescue has come,
    /// so that a report of a dead key there can be read from the log of the play.
    /// </summary>
    [Fact]
    public void APressOfFBesideOdrickThatUsesNothingSaysWhyInTheLog()
    {
        using var heard = new HeardLog();
        var (player, captive) = ReachTheCellsFight();
        Assert.Equal(
            ["The captive of the Cell pleads.", "The Cell's guards are set on the hero."],
            heard.Lines.Where(line => line.Contains("Cell"))
        );

        player.WalkTo(captive.Position.X + 0.5f);
        game.Do("press Interactive");
        Assert.Contains(
            "The use key used nothing beside Odrick(Clone): in reach, not usable yet, free to choose.",
            heard.Lines
        );

        foreach (var guard in Scene.Find<Tutorial_GetItem>()!.enemies)
            guard!.Smite(1000);
        game.Wait(0.3f);
        Assert.Contains("The Cell's guards have fallen, and the captive can be freed.", heard.Lines);
        var explained = heard.Lines.Count();
        game.Do("press Interactive");
        Assert.True(game.UI.npcDialogue.IsOpened());
        Assert.Equal(explained, heard.Lines.Count());
    }

    [Fact]
    public void TheTestModesKeyToFellEveryFoeFellsTheCellsGuards()
    {
        var (_, captive) = ReachTheCellsFight();
        game.Manager.isTestMode = true;

        game.Press("Z");
        game.Wait(0.3f);
        Assert.All(Scene.Find<Tutorial_GetItem>()!.enemies, guard => Assert.True(guard!.isDie));
        Assert.True(captive.canTalk);
    }

    [Fact]
    public void TheTestModesKeyToFellEveryFoeWinsTheWardersFight()
    {
        var player = Begin();
        Array.ForEach(player.TutorialLegs[..5], leg => leg());
        game.Manager.isTestMode = true;
        game.WaitUntil(() => game.Hero._creature.IsOnBattle);

        for (var press = 0; press < 6 && game.Hero.canControl; press++)
        {
            game.Press("Z");
            game.Wait(1.5f);
        }
        Assert.False(game.Hero.canControl);
    }

    /// <summary>Plays the tutorial into the Cell and hears Odrick's plea, so that his guards are set on the hero.</summary>
    private (Newcomer Player, NPC_Rescuable Captive) ReachTheCellsFight()
    {
        var player = Begin();
        Array.ForEach(player.TutorialLegs[..(LegsToRescue - 1)], leg => leg());
        var captive = Scene.Find<NPC_Rescuable>()!;
        player.WalkUntil(game.UI.npcDialogue.IsOpened);
        player.Listen();
        game.Wait(0.6f);
        return (player, captive);
    }

    private Newcomer Begin(bool usesPad = false)
    {
        var player = new Newcomer(game, usesPad);
        player.OpenFirstSlot();
        return player;
    }

    private void AssertHome()
    {
        Assert.Equal(SceneNames.Town, Scene.Name);
        Assert.True(SaveData.LoadFromStreamingAssets("Slot1").GetValue(GameManager.CompleteTutorialKey, false));
        Assert.Equal(1, RescueSystem.Instance.GetNPCRescued(NPC_Rescuable.TutorialCaptiveId));
        Assert.Equal(0, game.Slot.GetValue("DefeatCount", 0));
        Assert.True(game.Hero.canControl && game.UI.dashBar.SceneObject.IsActive);
    }
}
