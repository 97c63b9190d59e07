namespace Undermaw;

/// <summary>
/// The best boss-rush results kept in the slot: for each boss, and for each whole rush under the key of its last boss,
/// apart for the normal and the harder rush. Only a strictly better value replaces a kept one.
/// </summary>
public static class BossRushRecords
{
    public const string StagePrefix = "BossRush_";
    public const string TotalPrefix = "BossRush_Total_";
    public const string HardModePart = "HardMode_";
    public const string DataSuffix = "_Data";
    public const string TimeSuffix = "_Time";
    public const string GoldSuffix = "_Gold";
    public const string HitSuffix = "_Hit";
    public const string ScoreSuffix = "_Score";

    /// <summary>What a missing hit record reads as: any count beats it.</summary>
    private const int NoHitRecord = 999999;

    /// <summary>Which of a result's values are new bests.</summary>
    public readonly record struct Marks(bool Time, bool Gold, bool Hit, bool Score);

    public static string StageKey(string bossNameKey, bool hardMode) =>
        StagePrefix + (hardMode ? HardModePart : "") + bossNameKey;

    public static string TotalKey(string lastBossNameKey, bool hardMode) =>
        TotalPrefix + (hardMode ? HardModePart : "") + lastBossNameKey;

    /// <summary>Keeps one fight's bests. The first record of a boss is new in every value.</summary>
    public static Marks KeepStage(SaveData slot, string key, float time, int gold, int hits, int score)
    {
        if (!slot.GetValue(key + DataSuffix, false))
        {
            slot[key + DataSuffix] = true;
            slot[key + TimeSuffix] = time;
            slot[key + GoldSuffix] = gold;
            slot[key + HitSuffix] = hits;
            slot[key + ScoreSuffix] = score;
            return new Marks(true, true, true, true);
        }
        return new Marks(
            KeepIf(slot, key + TimeSuffix, time, time < slot.GetValue(key + TimeSuffix, 0f)),
            KeepIf(slot, key + GoldSuffix, gold, slot.GetValue(key + GoldSuffix, 0) < gold),
            KeepIf(slot, key + HitSuffix, hits, hits < slot.GetValue(key + HitSuffix, NoHitRecord)),
            KeepIf(slot, key + ScoreSuffix, score, slot.GetValue(key + ScoreSuffix, 0) < score)
        );
    }

    /// <summary>Keeps a won rush's bests; a rush has no hit record.</summary>
    public static Marks KeepTotal(SaveData slot, string key, float time, int gold, int score)
    {
        if (!slot.GetValue(key + DataSuffix, false))
        {
            slot[key + DataSuffix] = true;
            slot[key + TimeSuffix] = time;
            slot[key + GoldSuffix] = gold;
            slot[key + ScoreSuffix] = score;
            return new Marks(true, true, false, true);
        }
        return new Marks(
            KeepIf(slot, key + TimeSuffix, time, time < slot.GetValue(key + TimeSuffix, 0f)),
            KeepIf(slot, key + GoldSuffix, gold, slot.GetValue(key + GoldSuffix, 0) < gold),
            false,
            KeepIf(slot, key + ScoreSuffix, score, slot.GetValue(key + ScoreSuffix, 0) < score)
        );
    }

    private static bool KeepIf<T>(SaveData slot, string key, T value, bool isBetter)
        where T : notnull
    {
        if (isBetter)
            slot[key] = value;
        return isBetter;
    }
}
