namespace Undermaw.Tests;

[Lengthy(31)]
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
