namespace Undermaw;

/// <summary>
/// Brings a slot written by an older game up to today's, as it is read. Each step takes a slot from one version to the
/// next, so a slot of any age climbs through all that came after it, in order; a renamed key is one such step.
/// </summary>
public static class SaveMigrations
{
    /// <summary>The slot's version. A slot without it was written before slots had versions, and counts as 0.</summary>
    public const string VersionKey = "SlotVersion";

    // The floor of today for each of the 21 that the dungeon once had.
    private static readonly int[] RenumberedFloors =
    [
        1,
        1,
        2,
        3,
        3,
        4,
        5,
        5,
        6,
        7,
        7,
        8,
        9,
        9,
        10,
        11,
        11,
        12,
        13,
        14,
        15,
    ];

    // Step n takes a slot of version n to version n + 1. Add new steps at the end; never reorder or remove one.
    private static readonly SaveMigration[] Steps =
    [
        new("count the deepest floor by today's floors", CountTodaysFloors),
    ];

    /// <summary>The version of a slot written by this game.</summary>
    public static int Current => Steps.Length;

    /// <exception cref="InvalidDataException">The version is not a count of steps, so the slot is damaged.</exception>
    public static int VersionOf(SaveData save) =>
        save.GetData().GetValueOrDefault(VersionKey, 0) is int version and >= 0
            ? version
            : throw new InvalidDataException($"The slot's version ({save[VersionKey]}) cannot be read");

    /// <summary>Marks a new slot as today's, so that no step is ever run on it.</summary>
    public static void Stamp(SaveData save)
    {
        save[SaveData.CurrentFloorNumbersKey] = true;
        save[VersionKey] = Current;
    }

    /// <summary>
    /// Runs the steps that the slot has not had. A slot from a newer game is left as it is, and said so once a game,
    /// however often the title and the game read it.
    /// </summary>
    /// <returns>Whether anything was run, so that the slot is worth saving.</returns>
    public static bool Upgrade(SaveData save) => Upgrade(save, Steps);

    internal static bool Upgrade(SaveData save, IReadOnlyList<SaveMigration> steps)
    {
        var version = VersionOf(save);
        if (version >= steps.Count)
        {
            if (version > steps.Count)
                SaveRanges.Report($"The slot was written by a newer game (version {version}); it is read as it stands");
            return false;
        }
        for (; version < steps.Count; version++)
            steps[version].Apply(save);
        save[VersionKey] = steps.Count;
        return true;
    }

    /// <summary>A step that moves a key to its new name, unless the slot already has the new one.</summary>
    internal static SaveMigration Rename(string oldKey, string newKey) =>
        new(
            $"rename {oldKey} to {newKey}",
            save =>
            {
                if (!save.HasKey(oldKey))
                    return;
                if (!save.HasKey(newKey))
                    save[newKey] = save[oldKey];
                save.Remove(oldKey);
            }
        );

    // The dungeon once had 21 floors. A slot that is marked was written since, and already counts by today's.
    private static void CountTodaysFloors(SaveData save)
    {
        if (save.GetValue(SaveData.CurrentFloorNumbersKey, false))
            return;
        save[ProgressSaveKeys.MaxFloorKey] = RenumberedFloors.ElementAtOrDefault(
            save.GetValue(ProgressSaveKeys.MaxFloorKey, 0) - 1
        );
        save[SaveData.CurrentFloorNumbersKey] = true;
    }
}
