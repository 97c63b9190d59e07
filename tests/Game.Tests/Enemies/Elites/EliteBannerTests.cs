namespace Undermaw.Tests.Enemies.Elites;

/// <summary>The elite's banner, as a player sees it.</summary>
public sealed class EliteBannerTests
{
    /// <summary>Less than the second that both lines of the banner stand at full strength.</summary>
    private const float ReadingSeconds = 0.75f;

    [Fact]
    public void ARunResumedInTheGaolbullsRoomNamesHimOnceTheScreenHasCleared()
    {
        using var game = TestGame.OnFloor(1, seed: 1, slot => slot[GameManager.CurrentDifficultyKey] = 1);
        game.GoTo(node => node.RoomObject.SceneObject.GetInChildren<EliteEnemyZone>() is not null);
        game.WaitUntil(() => !game.UI.eliteMonsterInfoPanel.SceneObject.IsActive, seconds: 10);

        // Quit and come back to the run from the title, as a player does.
        game.Do("restart");
        new Newcomer(game, usesPad: false).OpenFirstSlot();
        game.WaitUntil(() => StageManager.CurrentNode is not null && UIManager.Exists);
        var banner = game.UI.eliteMonsterInfoPanel;

        // Behind the loading words the elite is summoned and his banner opened, but it waits for the light.
        var shownBehindTheFade = 0f;
        game.WaitUntil(
            () =>
            {
                if (banner.SceneObject.IsActive)
                    shownBehindTheFade = MathF.Max(shownBehindTheFade, banner.nameText.Alpha);
                return !ScreenFader.IsFading;
            },
            seconds: 10
        );
        Assert.IsType<EnemyAI_MinotaursElite>(game.Room.SceneObject.GetInChildren<EliteEnemyZone>()!.eliteEnemyObject);
        Assert.True(banner.SceneObject.IsActive);
        Assert.Equal(0, shownBehindTheFade);
        game.WaitUntil(() => banner.subTitleText.Alpha >= 1, seconds: 5);
        game.Wait(ReadingSeconds);
        Assert.Equal((1f, 1f), (banner.nameText.Alpha, banner.subTitleText.Alpha));
        Assert.Equal(I._("Elite_Gaolbull"), banner.nameText.text);
    }
}
