using Undermaw.Workbench;

namespace Undermaw.Tests;

/// <summary>How the bot tells, from the slot alone, whether a win left every mark of its ending.</summary>
public sealed class SlotRecordTests
{
    private const string SealEnding = Radarive_VividObj.EndingKey;

    public static TheoryData<int, int, string, bool, string[]> Wins =>
        new()
        {
            // floor, road, ending flag, its value after the win, what is missing
            { 13, 0, Boss_Vivid.EndingKey, false, [] },
            { 14, 0, SealEnding, false, [] },
            { 15, 2, ProgressSaveKeys.LastEndingKey, false, [] },
            // The town never played the scenes: the flag is still raised.
            { 14, 0, SealEnding, true, ["Ending2 played and laid down"] },
            // A win on the seal's floor on the heart's road has no business ending the run.
            {
                14,
                2,
                SealEnding,
                false,
                ["a road that clears on the seal, not 2", "Difficulty_2_ClearedCount counted"]
            },
            {
                15,
                1,
                ProgressSaveKeys.LastEndingKey,
                false,
                ["a road that clears on the heart, not 1", "Difficulty_1_ClearedCount counted"]
            },
        };

    [Theory]
    [MemberData(nameof(Wins))]
    public void AWinIsCheckedForItsOwnEndingsMarks(int floor, int road, string ending, bool raised, string[] missing)
    {
        using var game = TestGame.Fresh();
        var slot = game.Slot;
        var before = SlotRecord.Take();

        slot[GameManager.CurrentDifficultyKey] = road;
        slot[ending] = raised;
        slot[ProgressSaveKeys.ClearCountKey] = before.Clears + 1;
        slot[Boss_Radarive.KillCountKey] = before.RadariveKills + 1;
        slot[ProgressSaveKeys.DungeonMasterRescuedKey] = true;
        slot[ProgressSaveKeys.AllClearedKey] = true;
        // Only a road's own keeper counts its clear, as the game does.
        var clearsOn = HardModeManager.GetMode(road).clear == HardModeData.Clear.DefeatZevoze ? 15 : 14;
        if (floor == clearsOn)
            slot[ProgressSaveKeys.DifficultyClearsKey(road)] = 1;

        Assert.Equal(missing, before.Missing(floor));
    }

    [Fact]
    public void AWinThatCountedNoClearSaysSo()
    {
        using var game = TestGame.Fresh();
        var before = SlotRecord.Take();
        game.Slot[Boss_Vivid.EndingKey] = false;

        Assert.Equal([$"{ProgressSaveKeys.ClearCountKey} counted"], before.Missing(13));
    }
}
