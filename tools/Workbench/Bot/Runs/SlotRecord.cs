namespace Undermaw.Workbench;

/// <summary>
/// What a slot records of its clears, taken before a run and read back from its file after a win, to tell which
/// ending's marks are missing: each ending is played once and its flag then laid down, the clears are counted, and
/// the road cleared on the keeper of the seal or of the heart counts one clear more.
/// </summary>
public sealed record SlotRecord(int Clears, int RadariveKills, IReadOnlyDictionary<int, int> RoadClears)
{
    private const int TowerFloor = 13;
    private const int SealFloor = 14;
    private const int HeartFloor = 15;
    private const int TempleFloor = 12;
    private const string FourthEndingKey = "Ending4";
    private const string FourthEndingClearedKey = "ZivuzaCleared";

    public static SlotRecord Take()
    {
        var slot = SaveManager.GetCurrent();
        return new SlotRecord(
            slot.GetValue(ProgressSaveKeys.ClearCountKey, 0),
            slot.GetValue(Boss_Radarive.KillCountKey, 0),
            HardModeManager
                .GetAllVisibleID()
                .ToDictionary(id => id, id => slot.GetValue(ProgressSaveKeys.DifficultyClearsKey(id), 0))
        );
    }

    /// <returns>What the current slot lacks of a win on that floor after this record, in words; empty when nothing.</returns>
    public List<string> Missing(int floor)
    {
        var slot = SaveManager.GetCurrent();
        var now = Take();
        var road = HardModeManager.GetMode(slot.GetValue(GameManager.CurrentDifficultyKey, 0));
        var missing = new List<string>();
        Expect(now.Clears > Clears, $"{ProgressSaveKeys.ClearCountKey} counted");
        switch (floor)
        {
            case TowerFloor:
                ExpectPlayed(Boss_Vivid.EndingKey);
                break;
            case SealFloor:
                ExpectPlayed(Radarive_VividObj.EndingKey);
                Expect(now.RadariveKills > RadariveKills, $"{Boss_Radarive.KillCountKey} counted");
                Expect(slot.GetValue(ProgressSaveKeys.DungeonMasterRescuedKey, false), "the dungeon master rescued");
                ExpectRoadCleared(now, HardModeData.Clear.DefeatRadarive, "the seal");
                break;
            case HeartFloor:
                ExpectPlayed(Zevoze_DungeonMasterObj.EndingKey);
                Expect(slot.GetValue(ProgressSaveKeys.AllClearedKey, false), $"{ProgressSaveKeys.AllClearedKey} set");
                ExpectRoadCleared(now, HardModeData.Clear.DefeatZevoze, "the heart");
                break;
            case TempleFloor:
                ExpectPlayed(FourthEndingKey);
                Expect(slot.GetValue(FourthEndingClearedKey, false), $"{FourthEndingClearedKey} set");
                break;
            default:
                missing.Add($"an ending on floor {floor}");
                break;
        }
        return missing;

        void Expect(bool holds, string what)
        {
            if (!holds)
                missing.Add(what);
        }

        // An ending's flag is raised by the win and laid down once its scenes have played.
        void ExpectPlayed(string key) =>
            Expect(slot.HasKey(key) && !slot.GetValue(key, true), $"{key} played and laid down");

        // The win must be on a road that clears where it was won, and that road's clears must have gone up.
        void ExpectRoadCleared(SlotRecord after, HardModeData.Clear clearsOn, string where)
        {
            Expect(road.clear == clearsOn, $"a road that clears on {where}, not {road.id}");
            var key = ProgressSaveKeys.DifficultyClearsKey(road.id);
            Expect(
                after.RoadClears.GetValueOrDefault(road.id) > RoadClears.GetValueOrDefault(road.id),
                $"{key} counted"
            );
        }
    }
}
