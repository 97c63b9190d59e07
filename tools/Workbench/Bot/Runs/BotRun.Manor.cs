namespace Undermaw.Workbench;

// The last leg of the manor's story: with the witch's three jewels won, from her gate to her fall and the farewell.
public sealed partial record BotRun
{
    /// <summary>The floor of the witch's gate.</summary>
    public const int GateFloor = 13;

    /// <summary>The witch's house, behind her gate.</summary>
    public const string WitchHouse = WitchHousePortal.Stage;

    private const int ManorId = 11;
    private static readonly int[] ManorFolkIds = [12, 13, 14, 16];

    /// <summary>
    /// Whether it sets out as the manor's story stands once the witch's three jewels are won: on her gate's floor with
    /// them, and done once the steward has told the farewell at home.
    /// </summary>
    public bool IsManorEnd { get; init; }

    private static SaveData Slot => SaveManager.GetCurrent();

    private static bool IsManorTold => Slot.GetValue(ProgressSaveKeys.WitchErrandEndKey, false);

    /// <summary>The manor standing, its people home, her errand under way and each novice's trial told of.</summary>
    private void BeginManorEnd(SaveData slot)
    {
        if (!IsManorEnd)
            return;
        slot[ProgressSaveKeys.ClearCountKey] = Math.Max(slot.GetValue(ProgressSaveKeys.ClearCountKey, 0), 1);
        slot[Builder.StateKey(ManorId)] = 1;
        foreach (var id in ManorFolkIds)
            slot[MyNPCManager.RescueKey(id)] = 1;
        slot["WitchCutScene"] = true;
        slot[ProgressSaveKeys.WitchErrandKey] = slot[ProgressSaveKeys.AllNovicesRescuedKey] = true;
        foreach (var errand in new[] { "StartWitchContent_Altar", "StartWitchContent_Food", "StartWitchContent_Soul" })
            slot[errand] = true;
    }

    /// <summary>Hands the hero the three jewels, as the trials would at their goals.</summary>
    private void GiveJewels()
    {
        if (!IsManorEnd)
            return;
        var run = Sight.Hero.run;
        foreach (var jewel in new[] { run.witchHouseKey_Purple, run.witchHouseKey_Green, run.witchHouseKey_Red })
            run.GrantPerk(jewel!);
    }

    /// <summary>Whether the manor's leg is over: the hero home, and the farewell told or nothing more to hear.</summary>
    private bool IsManorEndOver(Bot bot) => IsManorEnd && bot.IsHome && (IsManorTold || !WitchEnd.IsDue);

    /// <returns>Why the manor's leg fell short, if it did.</returns>
    private string? MissedManorEnd() =>
        !IsManorEnd || IsManorTold ? null
        : Slot.GetValue(NPC_Vuzura.ZezavudaKillsKey, 0) > 0 ? "the witch fell, but the steward told no farewell"
        : "it came home without the witch's fall";
}
