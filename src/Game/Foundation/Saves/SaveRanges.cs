namespace Undermaw;

/// <summary>
/// The ranges of a slot's numbers. One outside its range, which only a damaged or tampered slot holds, is brought
/// inside as the slot is read, so that nothing shows it, counts with it or saves it again; each is reported once a game.
/// </summary>
internal static class SaveRanges
{
    /// <summary>
    /// The most seconds of play that a slot counts: 68 years, which the title still shows in hours and a cloud copy's
    /// played time still holds.
    /// </summary>
    public const float MostPlayTime = int.MaxValue;

    private static readonly Dictionary<string, (float Least, float Most)> FloatRanges = new()
    {
        [SaveData.PlayTimeKey] = (0, MostPlayTime),
        [RunSave.TimeKey] = (0, MostPlayTime),
    };

    // Gold is never owed. Other counts may mean something by a negative number, as a limit of -1 means none.
    private static readonly Dictionary<string, (int Least, int Most)> IntRanges = new[]
    {
        HeroSaveKeys.SavedMoneyKey,
        HeroSaveKeys.TownSendGoldKey,
        HeroSaveKeys.RunMoneyKey,
        HeroSaveKeys.RunTownSendGoldKey,
        RunSave.AcquiredGoldKey,
    }.ToDictionary(key => key, _ => (0, int.MaxValue));

    private static readonly PerGame<HashSet<string>> Reported = new(() => []);

    /// <summary>
    /// Brings every number of a slot inside its range. A float that is no finite number and has no range, and one that
    /// is not a number at all, reads as absent.
    /// </summary>
    public static void BringInside(SaveData save)
    {
        var entries = save.GetData();
        foreach (var (key, value) in entries.ToList())
        {
            object? used = value switch
            {
                float number when FloatRanges.TryGetValue(key, out var range) => float.IsNaN(number)
                    ? null
                    : Math.Clamp(number, range.Least, range.Most),
                float number => float.IsFinite(number) ? number : null,
                int number when IntRanges.TryGetValue(key, out var range) => Math.Clamp(
                    number,
                    range.Least,
                    range.Most
                ),
                _ => value,
            };
            if (used is not null && used.Equals(value))
                continue;
            Report(
                $"The slot's {key} = {value} is out of its range; "
                    + (used is null ? "it reads as absent" : $"{used} is taken")
            );
            if (used is null)
                entries.Remove(key);
            else
                entries[key] = used;
        }
    }

    /// <summary>A played time as a cloud copy can hold it.</summary>
    public static TimeSpan PlayedTime(float seconds) =>
        TimeSpan.FromSeconds(float.IsFinite(seconds) ? Math.Clamp(seconds, 0, MostPlayTime) : 0);

    /// <summary>Warns of a fault of a slot, once a game however often the slot is read.</summary>
    public static void Report(string fault)
    {
        if (Reported.Value.Add(fault))
            Log.Warning(fault);
    }
}
