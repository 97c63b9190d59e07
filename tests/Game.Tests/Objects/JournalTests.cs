using Undermaw.Workbench;

namespace Undermaw.Tests.Objects;

/// <summary>The swordswoman's journal, whose pages lie below the sanctum for a hero in her robe.</summary>
public sealed class JournalTests
{
    private const int ZedoraCostume = 17;

    /// <summary>Each page, and the key that puts it down: a talk key, the cancel key, or its button under the pointer.</summary>
    public static TheoryData<int, string> Pages =>
        new()
        {
            { 0, "press Interactive" },
            { 1, "press UICancel" },
            { 2, "click JournalThird/Sheet/Okay" },
        };

    [Theory]
    [MemberData(nameof(Pages))]
    public void HerRobeFindsEachPageWhichHoldsTheHeroUntilItIsPutDown(int index, string putDown)
    {
        using var game = TestGame.OnFloor(12, prepare: Shortcuts.Wearing(ZedoraCostume));
        var player = new Newcomer(game, usesPad: false);
        game.GoTo(node => HoldsPage(node, index));
        var journal = Scene.Find<Journal_Zedora>()!;
        var page = game.UI.zedoraJournalImage[index];

        player.UseThing(journal);
        game.Wait(0.5f);
        Assert.True(page.IsActive);
        Assert.True(game.UI.GUIOpened);
        // The press that showed the page does not put it away, nor does walking on.
        var standing = game.Hero.Position;
        game.Do("hold Horizontal 1; wait 0.5; release Horizontal");
        Assert.True(page.IsActive);
        Assert.Equal(standing, game.Hero.Position);

        game.Do(putDown + "; wait 0.5");

        Assert.False(page.IsActive);
        Assert.False(game.UI.GUIOpened);
        Assert.False(game.UI.pausePanel.IsOpened());
        Assert.True(journal.TriggerCriteria());
    }

    [Fact]
    public void WithoutHerRobeThereIsNoJournalToFind()
    {
        using var game = TestGame.OnFloor(11);
        var journal = game.Spawn<Journal_Zedora>("Objects/Journal");

        Assert.False(journal.SceneObject.IsActiveSelf);
    }

    private static bool HoldsPage(IProceduralDungeon node, int index) =>
        node.RoomObject.SceneObject.GetInChildren<Journal_Zedora>(includeInactive: true).OrNull() is { } journal
        && journal.journalIdx == index;
}
