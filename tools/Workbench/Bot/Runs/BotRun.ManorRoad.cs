namespace Undermaw.Workbench;

// The manor's road: from a new slot, played on run after run until the manor's story has ended and the proctor's
// trials are all cleared.
public sealed partial record BotRun
{
    /// <summary>Runs enough for the main road to the harder seal, and for the witch's jewels and the trials after it.</summary>
    private const int MostManorRoadRuns = 24;

    /// <summary>The roads to the harder seal: the normal one and the first harder one, which clears there.</summary>
    private const int WitchsRoad = 1;

    /// <summary>Set once the witch's house has risen over the town.</summary>
    private const string WitchCameKey = "WitchCutScene";

    private static readonly string[] Novices = ["Caleb", "Jada", "Tovrin"];

    /// <summary>
    /// Whether it plays on from a new slot until the manor's story is over (her jewels earned and set, her house, her
    /// fall and the steward's farewell) and the proctor's trials, the mini trial last, are all cleared.
    /// </summary>
    public bool IsManorRoad { get; init; }

    /// <summary>The whole road done: the farewell told and the mini trial cleared.</summary>
    private static bool IsManorRoadDone => IsManorTold && TrialsCleared >= (int)TaskType.TASK_MINI;

    /// <summary>
    /// On the manor's road, whether a run is over: at home once nothing is left to hear there, or in town as soon as
    /// the whole road is done. The farewell is heard in the run that came home from her fall, before it ends.
    /// </summary>
    private static bool IsManorRoadRunOver(Bot bot) =>
        IsManorRoadDone
            ? Sight.IsInTown && Sight.IsInControl || bot.HasWon
            : bot.HasWon || bot.IsHome && !WitchEnd.IsDue;

    /// <summary>How far the manor's road has come, as the slot tells: each stage of its story, and the trials.</summary>
    public static ManorProgress ManorProgressNow()
    {
        var slot = Slot;
        var run = Sight.HasHero ? Sight.Hero.run : null;
        bool[] carried =
        [
            run?.HasWitchDiamond_Green == true,
            run?.HasWitchDiamond_Purple == true,
            run?.HasWitchDiamond_Red == true,
        ];
        var set = Novices.Count(novice => slot.GetValue(NPC_ManorNovice.ChallengeEndKeyOf(novice), false));
        return new ManorProgress(
            IsManorRaised: Builder.IsBuilt(ManorId),
            HasWitchCome: slot.GetValue(ProgressSaveKeys.WitchErrandKey, false),
            AreNovicesHome: slot.GetValue(ProgressSaveKeys.AllNovicesRescuedKey, false),
            Jewels: set + carried.Count(held => held),
            Altars: set,
            WitchFalls: slot.GetValue(NPC_Vuzura.ZezavudaKillsKey, 0),
            IsFarewellTold: IsManorTold,
            TrialsCleared: TrialsCleared
        );
    }
}

/// <summary>How far the manor's road has come at the end of a run.</summary>
/// <param name="Jewels">The witch's jewels earned: those set on her pedestals, and those that the hero carries.</param>
/// <param name="Altars">Her pedestals that hold their jewel, counted by the trials that they end.</param>
public sealed record ManorProgress(
    bool IsManorRaised,
    bool HasWitchCome,
    bool AreNovicesHome,
    int Jewels,
    int Altars,
    int WitchFalls,
    bool IsFarewellTold,
    int TrialsCleared
)
{
    public override string ToString() =>
        $"manor {(IsManorRaised ? "raised" : "in ruins")}, witch {(HasWitchCome ? "come" : "not come")}, "
        + $"novices {(AreNovicesHome ? "home" : "away")}, jewels {Jewels}/3, altars {Altars}/3, "
        + $"witch {(WitchFalls > 0 ? "fallen" : "standing")}, farewell {(IsFarewellTold ? "told" : "untold")}, "
        + $"trials {TrialsCleared}/{(int)TaskType.TASK_MINI}";
}
