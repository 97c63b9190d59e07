/*
 * Hands out what the slot's flags and counts have earned. Started calls UnlockStoryItems and later
 * GrantAchievements at each start of the town, so both work out their conditions afresh, and items
 * already available are left out. AwakeVadev is a timed routine that Started runs only when the
 * game asks for it.
 */
namespace Undermaw;

// What the slot has earned since the last visit: items, achievements and a costume.
public sealed partial class TownManager
{
    private const int UnlockingItemId = 287;
    private const int CompanionItemId = 285;
    private const ulong VadevCostume = 21;

    public List<MyItemData> nightUnlockItem = [];
    public List<MyItemData> defeatRadariveUnlockItem = [];
    public List<MyItemData> allClearUnlockItem = [];
    public List<MyItemData> ZivuzaClearUnlockItem = [];

    private static bool HasVadev => MyCostumesManager.Instance.GetCostumeAvailable(VadevCostume) is not null;

    public IEnumerable<Wait> AwakeVadev()
    {
        if (HasVadev)
            yield break;
        yield return Wait.Seconds(1.25f);
        // A greeting from Arrive may still be playing, and the narration must not speak over it.
        yield return Wait.Until(() => !CutSceneManager.Instance.IsPlaying);
        yield return Wait.Seconds(0.25f);
        Feedback.Narrate("UI_Narration_Vadev", 2.5f);
        yield return Wait.Seconds(3);
        // Asked again because seconds have passed since the first check, and the costume may have
        // been unlocked meanwhile.
        if (!HasVadev && MyCostumesManager.Instance.GetCostume(VadevCostume) is { } costume)
        {
            MyCostumesManager.Instance.Unlock(VadevCostume);
            // The icons are generated after the unlock so that they can take the new costume into
            // account.
            UI.costumePanel.OrNull()?.GenerateCostumeIcons();
            UI.unlockItemPanel.OpenPanel(costume);
        }
        // Lowered last, so a routine cut short leaves the request standing for the next town.
        Game.awakeVadev = false;
    }

    private static void GrantAchievements()
    {
        var achievements = AchievementManager.Instance;
        achievements.Checked_LEAD_ACTOR();
        achievements.Checked_CHAPTER_1();
        achievements.Checked_TRIAL_CLEAR();
        achievements.Checked_CHAPTER_2_5();
        if (Flag("Achievement_Dieting"))
            achievements.SetAchievement("DIETING");
        // One clear is enough, on any visible difficulty that is marked for this achievement.
        if (
            HardModeManager
                .GetAllVisibleID()
                .Any(id =>
                    HardModeManager.GetMode(id).masterAchievement && Count(ProgressSaveKeys.DifficultyClearsKey(id)) > 0
                )
        )
            achievements.SetAchievement("MASTER_ADVENTURER");
        if (Flag("Achievement_Trainee"))
            achievements.SetAchievement("HONOR_TRAINEE");
        if (Count("BossRush_Normal_ClearCount") > 0 || Count("BossRush_HardMode_ClearCount") > 0)
            achievements.SetAchievement("BOSSRUSH");
    }

    private void UnlockStoryItems()
    {
        var items = MyItemManager.Instance;
        // Lists may share an item, hence Distinct. The result is copied to an array before
        // anything is unlocked: a lazy query would run its filter again for the panel and find the
        // new items already available.
        MyItemData[] unlocked = [.. EarnedItems().Distinct().Where(item => !items.CheckAvailableItem(item))];
        foreach (var item in unlocked)
            items.Unlock(item.id, save: true);
        if (unlocked.Length > 0)
            UI.unlockItemPanel.OpenPanel(unlocked);
        // Placed after the loop so that an item unlocked just now can bring its companion on the
        // same visit. The companion is not shown in the panel.
        if (items.GetItemAvailable(UnlockingItemId) is not null && items.GetItemAvailable(CompanionItemId) is null)
            items.Unlock(CompanionItemId, save: true);
    }

    /// <summary>
    /// The first three sources add up, but the last gives one list at most. At night it is the
    /// night's, even with Radarive beaten; his list then waits for a visit by day.
    /// </summary>
    private MyItemData[] EarnedItems() =>
        [
            .. Flag(ProgressSaveKeys.AllClearedKey) ? allClearUnlockItem : [],
            .. Flag(ZivuzaClearedKey) ? ZivuzaClearUnlockItem : [],
            .. MyCostumesManager
                .Instance.GetAll()
                .Where(costume => Flag(ProgressSaveKeys.CostumeClearedKey((ulong)costume.id)))
                .SelectMany(costume => costume.unlockItemAfterDefeatRadarive),
            .. IsNight ? nightUnlockItem
            : RadariveKills > 0 ? defeatRadariveUnlockItem
            : [],
        ];
}
