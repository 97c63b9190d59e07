using System.Diagnostics;

namespace Undermaw.Workbench;

// The boss rush: from the town's portal round the ring to its result and home, first the normal rush and then, at the
// first harder difficulty, the hard one, each in the same slot.
public sealed partial record BotRun
{
    private const int HardRushDifficulty = 1;
    private const int RushRounds = 2;

    /// <summary>Whether it goes round the boss rush, and then the hard rush, instead of down the mouth.</summary>
    public bool BossRush { get; init; }

    /// <summary>What a run's line adds for a boss rush: which, and its score.</summary>
    public static string DescribeRush(RunResult result) =>
        result.Rush is { } rush
            ? $"; {(rush.IsHard ? "hard" : "normal")} rush scored {BossRushTexts.Number(rush.Score)} over {rush.Fights.Length} fights ({string.Join(", ", rush.Fights)})"
            : "";

    private IEnumerable<RunResult> PlayTheRings(int seed)
    {
        using var data = new TemporaryFolder();
        using var play = new Playthrough(data.Path, TextWriter.Null) { Window = Window };
        play.KeepsGoing = true;
        play.StartInTown(seed, BuildTheRing);
        play.KeepsGoing = false;
        for (var round = 1; round <= RushRounds; round++)
        {
            var watch = Stopwatch.StartNew();
            if (round > 1)
                LightTheHardRing();
            var (bot, outcome, failure) = PlayRush(play, isHard: round > 1);
            var isLast = round == RushRounds || failure is not null;
            if (Screenshot is not null && isLast)
                TakeScreenshot(play);
            yield return ResultOf(seed, outcome, failure, bot, watch) with
            {
                Round = round,
                EndsSlot = isLast,
                Rush = bot.RushScores.LastOrDefault(),
            };
            if (isLast)
                yield break;
        }
    }

    /// <summary>Goes round one ring from the town and home again.</summary>
    /// <returns>The bot that went round it, how it ended, and what it lacked, if anything.</returns>
    private (Bot, RunOutcome, string?) PlayRush(Playthrough play, bool isHard)
    {
        var gold = SaveManager.GetCurrent().GetValue(HeroSaveKeys.SavedMoneyKey, 0);
        var bot = NewBot(play, detour: null, road: null, bossRush: true);
        var isWorn = false;
        void WearInTheRush()
        {
            if (isWorn || !IsInTheRush)
                return;
            PutOnWhatIsWorn(play);
            isWorn = true;
        }
        var (outcome, failure) = PlayToTheEnd(bot, play, SlotRecord.Take(), onManorRoad: false, WearInTheRush);
        return (bot, outcome, failure ?? RushFault(bot, isHard, gold));
    }

    /// <summary>
    /// Whether the hero has come into the ring. The portal makes him anew from the town's save, so what he is to wear in
    /// the rush goes on him only then, once in each ring.
    /// </summary>
    private static bool IsInTheRush => BossRushManager.Exists && Party.Hero.OrNull() != null;

    /// <summary>The ring is drawn on the floor of the hall of trials, and the rush begins with the workshop's crossbow.</summary>
    private void BuildTheRing(SaveData slot)
    {
        Prepare(slot);
        slot[Builder.StateKey(BuildData.TrialHallId)] = 1;
        slot[Builder.StateKey(BuildData.WorkshopId)] = 1;
        slot[WorkshopStory.BuiltKey] = true;
    }

    /// <summary>As the host's word and the altar would: the hard rush opened, and the first harder road chosen.</summary>
    private static void LightTheHardRing()
    {
        SaveManager.GetCurrent()[NPC_Vivid_BossRush.HardModeUnlockKey] = true;
        GameManager.Instance.SetDifficulty(HardRushDifficulty, save: true);
        foreach (var host in Scene.FindAll<NPC_Vivid_BossRush>())
            host.canUseHardMode = true;
    }

    /// <returns>What the rush lacked: its result, the rush asked for, or the gold that it set aside.</returns>
    private static string? RushFault(Bot bot, bool wantsHard, int goldBefore)
    {
        var gold = SaveManager.GetCurrent().GetValue(HeroSaveKeys.SavedMoneyKey, 0);
        return bot.RushScores.LastOrDefault() switch
        {
            null => $"the {(wantsHard ? "hard" : "normal")} rush came home without showing its result",
            { IsHard: var isHard } when isHard != wantsHard =>
                $"the portal led into the {(isHard ? "hard" : "normal")} rush",
            _ when gold != goldBefore => $"the rush brought the town's gold back as {gold}, not {goldBefore}",
            _ => null,
        };
    }
}
