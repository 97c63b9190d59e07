namespace Undermaw;

/// <summary>
/// What her final death writes for the run, whichever of her forms fell: the worn costume's clear, the difficulty's
/// when it is cleared on her, the achievements of the run, and the items that the costume promised for her.
/// </summary>
public static class RadariveClear
{
    private const int DietingFoods = 5;
    private const int TraineeLevel = 20;
    private const int TraineeAbilities = 2;

    /// <summary>The worn costume's code; a hero without one wears the plain clothes, code 0.</summary>
    public static ulong CostumeOf(Player hero) => hero.equippedCostume?.itemCode ?? 0;

    /// <summary>Marks the worn costume as one that has cleared the game, and saves the slot at once.</summary>
    public static void MarkCostumeCleared(BossBasic boss, Player hero)
    {
        if (!hero.run.RecordBoss(boss, slot => slot[ProgressSaveKeys.CostumeClearedKey(CostumeOf(hero))] = true))
            return;
        if (AchievementManager.Exists)
            AchievementManager.Instance.Checked_LEAD_ACTOR();
    }

    /// <summary>The run's clear: the costume's, the difficulty's when she is its last boss, and the achievements.</summary>
    public static void RecordRun(BossBasic boss, Player hero) =>
        hero.run.RecordBoss(boss, slot => RecordRun(hero, slot));

    private static void RecordRun(Player hero, SaveData slot)
    {
        var costume = CostumeOf(hero);
        slot[ProgressSaveKeys.CostumeClearedKey(costume)] = true;
        if (GameManager.Instance.currentHardMode is { clear: HardModeData.Clear.DefeatRadarive } difficulty)
        {
            var key = ProgressSaveKeys.DifficultyClearsKey(difficulty.id);
            slot[key] = slot.GetValue(key, 0) + 1;
            Log.Info($"Difficulty {difficulty.id} cleared, {slot[key]} times now.");
            slot[ProgressSaveKeys.DifficultyCostumeClearedKey(difficulty.id, costume)] = true;
            if (difficulty.masterAchievement && AchievementManager.Exists)
                AchievementManager.Instance.SetAchievement("MASTER_ADVENTURER");
        }
        try
        {
            GrantRunAchievements(hero, slot);
        }
        catch (Exception error)
        {
            Log.Error($"The run's achievements could not be checked: {error}");
        }
    }

    /// <summary>Unlocks, with a panel, each item that the worn costume promised for her and that is still locked.</summary>
    public static void UnlockCostumePromises(BossBasic boss, Player hero)
    {
        if (MyCostumesManager.Instance.GetCostume(CostumeOf(hero)) is not { } costume)
            return;
        var items = MyItemManager.Instance;
        MyItemData[] unlocked =
        [
            .. costume.unlockItemAfterDefeatRadarive.Where(item => items.GetItemAvailable(item.id) == null),
        ];
        foreach (var item in unlocked)
            items.Unlock(item.id, save: true);
        BossEvents.ShowUnlocked(boss, unlocked);
    }

    private static void GrantRunAchievements(Player hero, SaveData slot)
    {
        var achievements = AchievementManager.Exists ? AchievementManager.Instance : null;
        achievements.OrNull()?.Checked_LEAD_ACTOR();
        if (hero.run.ateFoods.Count <= DietingFoods)
        {
            slot["Achievement_Dieting"] = true;
            achievements.OrNull()?.SetAchievement("DIETING");
        }
        var trained = hero._ability.abilityInstances.Values.Count(ability => ability.level >= TraineeLevel);
        if (trained >= TraineeAbilities)
        {
            slot["Achievement_Trainee"] = true;
            achievements.OrNull()?.SetAchievement("HONOR_TRAINEE");
        }
    }
}
