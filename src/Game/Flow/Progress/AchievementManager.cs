/*
 * Turns progress in the open slot, and the defeat of bosses, into unlocked achievements. Each
 * check reads its saved counts or flags and passes the verdict to Unlock, which calls GPGSManager
 * only when it is earned. Bosses take another path: the claimed instance listens to
 * BossEvents.Defeated, and the handler translates the boss's key through GPGSManager's table.
 * GPGSManager drops unlocks while signed out, so the checks keep no record of having succeeded and
 * can simply run again.
 */
namespace Undermaw;

/// <summary>Tests the open slot against the achievements' thresholds. A check may be repeated at will.</summary>
public sealed class AchievementManager : Singleton<AchievementManager>
{
    private const int BlessedHeroPoints = 5;
    private const int GreedySets = 10;
    private const int RegularsDishes = 20;
    private const int LeadActorsCostumes = 4;

    /// <summary>
    /// True only for the instance that won the claim. The handler is static, so removing it from a
    /// rejected duplicate would take away the surviving instance's subscription; Destroyed asks
    /// this flag first.
    /// </summary>
    private bool isHearingBosses;

    private static SaveData Slot => SaveManager.GetCurrent();

    /// <param name="name">A name of <see cref="GPGSIds.GetID"/>.</param>
    public void SetAchievement(string name) => Unlock(GPGSIds.GetID(name));

    public void Checked_REBUILD_COMPLETE() => Unlock(GPGSIds.achievement_rebuild_complete);

    public void Checked_BLESSING_OVERFLOW() =>
        Unlock(
            GPGSIds.achievement_overflowing_blessings,
            Slot.GetValue(HeroSaveKeys.HeroPointKey, 0) == BlessedHeroPoints
        );

    public void Checked_INCARNATION_OF_GREED()
    {
        // Inactivated sets are left out, so a flag saved for one of them does not count towards
        // the ten.
        var sets = MySetEffectManager.Instance.GetAll().Where(set => !set.inactivated);
        Unlock(
            GPGSIds.achievement_the_incarnation_of_greed,
            CountFlags("Unlocked_Set_", sets.Select(set => set.id)) >= GreedySets
        );
    }

    public void Checked_PEMMORA_S_FREQUENTER()
    {
        var dishes = MyFoodManager.Instance.GetFoodAll().Select(food => food.id);
        Unlock(
            GPGSIds.achievement_pemmoras_best_customer,
            CountFlags(MyFoodManager.EatenKeyPrefix, dishes) >= RegularsDishes
        );
    }

    public void Checked_LEAD_ACTOR()
    {
        var costumes = MyCostumesManager.Instance.GetAll().Select(costume => costume.costumeID);
        Unlock(
            GPGSIds.achievement_the_lead_actor,
            CountFlags(ProgressSaveKeys.CostumeClearedPrefix, costumes) >= LeadActorsCostumes
        );
    }

    public void Checked_CHAPTER_1() =>
        Unlock(GPGSIds.achievement_chapter_1, Slot.GetValue(ProgressSaveKeys.ClearCountKey, 0) > 0);

    /// <summary>
    /// Rests on the saved kill count of one boss, and a slot without that count reads as 0.
    /// </summary>
    public void Checked_TRIAL_CLEAR() =>
        Unlock(GPGSIds.achievement_clear_the_trials, Slot.GetValue("BossKillCount_Boss_Golem", 0) > 0);

    public void Checked_CHAPTER_2_5() =>
        Unlock(GPGSIds.achievement_chapter_25, Slot.GetValue(ProgressSaveKeys.AllClearedKey, false));

    protected override void Created()
    {
        if (!ClaimInstance(keepAcrossScenes: true))
            return;
        BossEvents.Defeated += UnlockBossAchievement;
        isHearingBosses = true;
    }

    protected override void Destroyed()
    {
        if (isHearingBosses)
            BossEvents.Defeated -= UnlockBossAchievement;
    }

    /// <summary>A boss names its achievement by a key, which the services know by another id.</summary>
    public static void UnlockBossAchievement(BossBasic boss)
    {
        // An empty key means that the boss has no achievement, which is no error, unlike a key
        // missing from the table.
        if (boss.achievementID == "")
            return;
        // For example, "DEFEAT_DIDUZ" gives the_lizard_king.
        if (GPGSManager.Instance.bossAchievementKeys.TryGetValue(boss.achievementID, out var id))
            GPGSManager.Instance.UnlockAchievement(id);
        else
            Log.Error($"{boss.SceneObject.Name} names the unknown achievement '{boss.achievementID}'.");
    }

    /// <summary>
    /// Each id is joined to the prefix to form a slot key: costume 3 reads "Costume_IsCleared_3",
    /// the key that ProgressSaveKeys.CostumeClearedKey(3) builds. A missing key counts as false.
    /// </summary>
    private static int CountFlags<TId>(string prefix, IEnumerable<TId> ids) =>
        ids.Count(id => Slot.GetValue(prefix + id, false));

    private static void Unlock(string id, bool isEarned = true)
    {
        if (isEarned)
            GPGSManager.Instance.UnlockAchievement(id);
    }
}
